using ZXing;

namespace Kerbside.Editor.Sharing;

/// <summary>Finds a level's QR code in a picture. It touches nothing else, so it may run on any thread.</summary>
public sealed class QRCodeLevelReader
{
    readonly BarcodeReaderGeneric qrReader = new() { AutoRotate = false, Options = { TryHarder = false } };

    // In a perfectly sharp code the search sometimes takes a patch of data for a corner mark. This reader does not search.
    readonly BarcodeReaderGeneric bareCodeReader = new() { Options = { PureBarcode = true, PossibleFormats = [BarcodeFormat.QR_CODE] } };

    /// <summary>None when there is no code, or the code is not a level.</summary>
    public LevelInfo? Read(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        try
        {
            var picture = new RGBLuminanceSource(OnWhitePaper(pixels), width, height, RGBLuminanceSource.BitmapFormat.Gray8);
            return Decode(qrReader, picture) ?? Decode(bareCodeReader, picture);
        }
        catch (Exception)
        {
            return null;
        }
    }

    static byte[] OnWhitePaper(ReadOnlySpan<Color32> pixels)
    {
        var greys = new byte[pixels.Length];
        for (var i = 0; i < greys.Length; i++)
            greys[i] = (byte)((pixels[i].R + 2 * pixels[i].G + pixels[i].B) / 4 + byte.MaxValue - pixels[i].A);
        return greys;
    }

    // A row of a dense code can pass for a shop's barcode, whose digits must not hide the level.
    static LevelInfo? Decode(BarcodeReaderGeneric reader, LuminanceSource picture) =>
        reader.Decode(picture) is { } code && (code.BarcodeFormat & BarcodeFormat.All_1D) == 0
            ? new LevelInfo(Convert.FromBase64String(code.Text)).Verified()
            : null;
}
