namespace Kerbside.Templates.Ui;

/// <summary>Makes a window of a panel: gives it its backdrop, its container, its close button and the parts that pop in.</summary>
public static class Frame
{
    /// <summary>
    /// The root of a window's template. With <paramref name="onClose"/> the panel gets a close button. Without a backdrop,
    /// presses beside the panel reach what lies behind.
    /// </summary>
    public static Node Around(AnimatedWindow window, Node panel, Action? onClose = null, bool backdrop = true)
    {
        if (onClose != null)
            panel.Holding(Kit.CloseButton().OnClick(onClose));
        if (window is PartsWindow partsWindow)
            partsWindow.partAnimators = Parts(panel);

        var root = Node.Of("Window");
        if (backdrop)
            root.Holding(Kit.Backdrop().Grouped(out window.background).OnClick(window.OnBackdropClick));
        root.Holding(Node.Of("Container", panel).Grouped(out var container));
        window.container = container;
        return root.With(window);
    }

    /// <summary>Binds the click of the button of that name, anywhere below.</summary>
    public static Node OnClick(this Node root, string button, Action action)
    {
        (root.FindNode(button) ?? throw new ArgumentException($"{root} has no button \"{button}\".")).OnClick(action);
        return root;
    }

    // Each of these makes a node a part of the PartsWindow round it. Parts pop in in the order of the tree.
    extension(Node node)
    {
        public Node PopsAsPanel() => node.With(new WindowBackAnimator { canvasGroup = GroupOf(node) });

        public Node PopsAsText() => node.With(new WindowTextAnimator { canvasGroup = GroupOf(node) });

        public Node PopsAsButton() => node.With(new WindowButtonAnimator());

        public Node PopsAsPicture() => node.With(new WindowCarAnimator());
    }

    // The panel, its ribbon and the buttons that stand on it, alone or in a row, need no marking.
    static WindowPartAnimator[] Parts(Node panel)
    {
        if (IsUnmarked(panel))
            panel.PopsAsPanel();
        foreach (var node in panel.Children.SelectMany(row => row.Name == "Row" ? row.Children : [row]).Where(IsUnmarked))
        {
            if (node.Find<UIButton>() != null)
                node.PopsAsButton();
            else if (node.Name == "Ribbon")
                node.PopsAsText();
        }
        return [.. panel.FindAllInChildren<WindowPartAnimator>(includeInactive: true)];
    }

    static bool IsUnmarked(Node node) => node.Find<WindowPartAnimator>() == null;

    static CanvasGroup GroupOf(Node node) => node.Find<CanvasGroup>() ?? node.Add(new CanvasGroup());
}
