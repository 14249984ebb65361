namespace Kerbside.Tools.Driving;

// Working the canvas as a player does, by the names of its nodes.
public partial class Rig
{
    /// <summary>The active canvas nodes of that name. "Dialog/Ok" is an "Ok" anywhere below a "Dialog".</summary>
    public List<Node> FindUi(string name)
    {
        var names = name.Split('/');
        var nodes = FindAll<Canvas>().SelectMany(canvas => canvas.Node.Subtree()).Where(node => node.Name == names[0]);
        foreach (var next in names.Skip(1))
            nodes = nodes.SelectMany(node => node.Subtree().Skip(1)).Where(node => node.Name == next);
        return [.. nodes.Distinct()];
    }

    // Longer than any window takes to come and settle, however slowly the pictures come.
    const float LongestToSettle = 10;

    /// <summary>Whether a click on a node of that name would reach it now, and be answered.</summary>
    public bool CanClick(string name) =>
        FindUi(name).Exists(node => Obstacle(node) == null && IsSeenAtRest(node) && node.Find<Control>() is not { Enabled: false });

    /// <summary>
    /// Clicks the middle of the named node once the screen has shown it at rest, as a player who looks before clicking. Of
    /// several, the one that the pointer can reach.
    /// </summary>
    public void Click(string name)
    {
        Canvas.LayOutNow();
        var nodes = FindUi(name);
        if (nodes.Count == 0)
            throw new InvalidOperationException($"Cannot click \"{name}\": no such node is active on a canvas.");
        Click(nodes.Find(node => Obstacle(node) == null) ?? nodes[^1]);
    }

    /// <summary>Clicks the middle of the named node at once, seen or not, as a player who clicks too soon.</summary>
    public void ClickNow(string name)
    {
        Canvas.LayOutNow();
        Click(FindUi(name).LastOrDefault()?.Rect.ToScreen(Anchor.Center)
            ?? throw new InvalidOperationException($"Cannot click \"{name}\": no such node is active on a canvas."));
    }

    /// <summary>Clicks the middle of the node once the screen has shown what lies there at rest.</summary>
    public void Click(Node node)
    {
        WaitToSee(node);
        if (Obstacle(node) is { } obstacle)
            throw new InvalidOperationException($"Cannot click {node}: {obstacle}.");
        Click(node.Rect.ToScreen(Anchor.Center));
    }

    /// <summary>Types into the text field that has the keyboard.</summary>
    public void Type(string text)
    {
        World.Input.Type(text);
        Step();
    }

    public void TurnWheel(float notches)
    {
        World.Input.TurnWheel(notches);
        Step();
    }

    /// <summary>The texts of the active labels.</summary>
    public List<string> ShownTexts() => [.. FindAll<Label>().Where(label => label.Enabled && label.Text != "").Select(label => label.Text)];

    /// <summary>One line for each active text that is larger than its box. What slides inside a text field does not count.</summary>
    public List<string> OverflowingTexts()
    {
        Canvas.LayOutNow();
        return
        [
            .. from label in FindAll<Label>()
               where label.Enabled && label.Text != "" && label.Overflows && label.Node.FindInParents<TextField>()?.Label != label
               select $"{label.Node}: \"{label.Text}\" needs {label.Typeset().Size:0} and has {label.Rect.Size:0}",
        ];
    }

    /// <summary>
    /// Steps until a press at the middle of the node would reach what lies there, since the screen has shown it at rest, or
    /// until something else comes in its way.
    /// </summary>
    public Rig WaitToSee(Node node)
    {
        if (Obstacle(node) == null && !IsSeenAtRest(node))
            RunUntil(() => Obstacle(node) != null || IsSeenAtRest(node), LongestToSettle, $"{node} is seen at rest");
        return this;
    }

    /// <summary>A press at the node's middle now would reach what lies there, since the screen has shown it at rest.</summary>
    static bool IsSeenAtRest(Node node)
    {
        var point = node.Rect.ToScreen(Anchor.Center);
        return Canvas.NodeAt(point)?.FindInParents<Control>() is not { IsRunning: true } control || Canvas.Reaches(control, point);
    }

    static string? Obstacle(Node node)
    {
        var control = node.FindInChildren<Control>() ?? node.FindInParents<Control>();
        return Canvas.NodeAt(node.Rect.ToScreen(Anchor.Center)) switch
        {
            null => "nothing takes the pointer there",
            var hit when !hit.IsWithin(node) && (control == null || !hit.IsWithin(control.Node)) => $"it is covered by {hit}",
            _ => control is { Enabled: true, IsInteractable: false } ? "its group does not answer" : null,
        };
    }
}
