using ZXing;
using ZXing.Common;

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

    // The usual reader sets its threshold of black patch by patch, and so loses some photographs of a code at some sizes. This one
    // sets one threshold for the whole picture.
    readonly BarcodeReaderGeneric evenLightReader = new(null, source => new GlobalHistogramBinarizer(source), null)
    {
        AutoRotate = false,
        Options = { TryHarder = false, PossibleFormats = [BarcodeFormat.QR_CODE] },
    };

    /// <summary>A picture smaller than this is not read again at half its size: a camera's frames, and the code that the editor writes.</summary>
    const int SmallestHalved = 1000;

    /// <summary>None when there is no code, or the code is not a level that can be played.</summary>
    public LevelInfo? Read(ReadOnlySpan<Color32> pixels, int width, int height) => ReadCode(pixels, width, height).Level;

    /// <summary>Also tells a level that cannot be played, and why, from no level at all.</summary>
    public CodeReading ReadCode(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        try
        {
            var greys = OnWhitePaper(pixels);
            var picture = new RGBLuminanceSource(greys, width, height, RGBLuminanceSource.BitmapFormat.Gray8);
            var level = Decode(qrReader, picture) ?? Decode(onlyQrReader, picture) ?? Decode(bareCodeReader, picture)
                ?? Decode(evenLightReader, picture);

            // Both miss some photographs at some sizes, and find them at another.
            if (level == null && Math.Min(width, height) >= SmallestHalved)
            {
                var half = new RGBLuminanceSource(Halved(greys, width, height), width / 2, height / 2, RGBLuminanceSource.BitmapFormat.Gray8);
                level = Decode(qrReader, half);
            }
            return level != null ? new(level) : CodeReading.Nothing;
        }
        catch (LevelRefusedException refused)
        {
            return CodeReading.Refused(refused.Reason);
        }
        catch (Exception)
        {
            return CodeReading.Nothing;
        }
    }

    static byte[] Halved(byte[] greys, int width, int height)
    {
        var half = new byte[width / 2 * (height / 2)];
        for (var y = 0; y < height / 2; y++)
        {
            for (var x = 0; x < width / 2; x++)
            {
                var at = 2 * y * width + 2 * x;
                half[y * (width / 2) + x] = (byte)((greys[at] + greys[at + 1] + greys[at + width] + greys[at + width + 1]) / 4);
            }
        }
        return half;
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
