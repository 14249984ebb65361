using ZXing;

namespace Kerbside.Editor.Sharing;

/// <summary>Finds a level's QR code in a picture. It touches nothing else, so it may run on any thread.</summary>
public sealed class QRCodeLevelReader
{
    readonly BarcodeReaderGeneric qrReader = new() { AutoRotate = false, Options = { TryHarder = false } };

    // A shop's barcode beside the code, or a row of the code itself, is found before it. This reader looks for nothing else.
    readonly BarcodeReaderGeneric onlyQrReader =
        new() { AutoRotate = false, Options = { TryHarder = false, PossibleFormats = [BarcodeFormat.QR_CODE] } };

    // In a perfectly sharp code the search sometimes takes a patch of data for a corner mark. This reader does not search.
    readonly BarcodeReaderGeneric bareCodeReader = new() { Options = { PureBarcode = true, PossibleFormats = [BarcodeFormat.QR_CODE] } };

    /// <summary>None when there is no code, or the code is not a level.</summary>
    public LevelInfo? Read(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        try
        {
            var picture = new RGBLuminanceSource(OnWhitePaper(pixels), width, height, RGBLuminanceSource.BitmapFormat.Gray8);
            return Decode(qrReader, picture) ?? Decode(onlyQrReader, picture) ?? Decode(bareCodeReader, picture);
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

    // The digits of a shop's barcode would read as a level of their own.
    static LevelInfo? Decode(BarcodeReaderGeneric reader, LuminanceSource picture) =>
        reader.Decode(picture) is { } code && (code.BarcodeFormat & BarcodeFormat.All_1D) == 0
            ? new LevelInfo(Convert.FromBase64String(code.Text)).Verified()
            : null;
}
