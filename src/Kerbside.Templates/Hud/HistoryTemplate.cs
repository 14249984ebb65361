namespace Kerbside.Templates.Hud;

/// <summary>The history manager, with the veil of a replay and what keeps the pointer from the board meanwhile.</summary>
static class HistoryTemplate
{
    public static Node Manager(int sortingOrder)
    {
        var touchMask = Node.Of("TouchMask").With(new Image()).Inactive();
        var veil = Veil(out var mask);
        return Kit.Canvas("History", sortingOrder, touchMask, veil).With(new HistoryManager { touchMask = touchMask, mask = mask });
    }

    static Node Veil(out HistoryMask mask)
    {
        var lines = Node.Of("Lines");
        var sign = Kit.Icon("Level/Hud/rewind", 168).CenteredOn(Anchor.Top, y: -384);
        var blink = Animator.Playing(Clip.Loop(1.6f).Scale(sign, (0, 1), (0.8f, 1.15f), (1.6f, 1)));
        var veil = Node.Of("RewindMask", lines, sign.With(blink)).With(new Image("Level/Hud/veil")).Grouped(out var group);
        mask = new() { canvasGroup = group, sourceLine = new(Line, lines) };

        // The board takes the pointer again as soon as the replay is over, while the veil is still fading.
        return veil.With(mask, new Follower(() => group.BlocksPointer = HistoryManager.isRewinding));
    }

    static Node Line() =>
        Node.Of("Line").Tall(Rng.Range(24f, 72f)).With(new Image("Level/Hud/scan_line") { BlocksPointer = false }, new HistoryMaskLine());
}
