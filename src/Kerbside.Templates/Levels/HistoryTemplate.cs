namespace Kerbside.Templates.Levels;

/// <summary>The history manager, with the veil that covers a replay and the mask that keeps presses off a crash.</summary>
static class HistoryTemplate
{
    public static Node Manager(int canvasOrder)
    {
        var touchMask = Node.Of("TouchMask").With(Image.Solid(Color.White.WithAlpha(0))).Inactive();
        var veil = Node.Of("Veil").With(Image.Solid(Color.Hex(0x3b3355).WithAlpha(0.25f))).Grouped(out var group);
        group.BlocksPointer = false;
        var mask = veil.Add(new HistoryMask { canvasGroup = group, sourceLine = new(Line, veil) });
        return Kit.Canvas("History", canvasOrder, touchMask, veil).With(new HistoryManager { touchMask = touchMask, mask = mask });
    }

    static Node Line() => Node.Of("Line").With(Image.Solid(Color.White.WithAlpha(0.2f)), new HistoryMaskLine()).Tall(Rng.Range(4, 14));
}
