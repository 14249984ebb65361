using System.Runtime.InteropServices;
using ZXing;

namespace Kerbside.Editor.Sharing;

/// <summary>Draws a level as a QR code, whose text is the Base64 of the level's bytes.</summary>
public sealed class QRCodeLevelWriter
{
    readonly BarcodeWriterPixelData qrWriter = new() { Format = BarcodeFormat.QR_CODE };

    /// <summary>Throws when the level is too large for a code.</summary>
    public Texture WriteToTexture(LevelInfo level, int width, int height)
    {
        (qrWriter.Options.Width, qrWriter.Options.Height) = (width, height);

        // Packing shifts a level's coordinates, and this one may be on the editor's board.
        var code = qrWriter.Write(Convert.ToBase64String(level.Clone().ToBytesArray()));
        return new(code.Width, code.Height, MemoryMarshal.Cast<byte, Color32>(code.Pixels).ToArray()) { IsSmooth = false };
    }
}
