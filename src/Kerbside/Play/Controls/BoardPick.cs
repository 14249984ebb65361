namespace Kerbside.Play.Controls;

/// <summary>What lies under the pointer on the board, nearest first. A pointer outside the screen is over nothing.</summary>
public sealed class BoardPick(Camera camera)
{
    const float Reach = 100;

    public List<Node> Hits { get; } = Screen.SafeArea.Contains(Input.Pointer)
        ? Raycast.All(camera.PointerRay, Reach).ConvertAll(hit => hit.Collider.Node)
        : [];

    /// <summary>A button that stands in the scene comes before any tile, and handles the touch itself.</summary>
    public bool IsOnButton => Target?.Tag == Tags.SpriteButton;

    /// <summary>The nearest tile, unless a button covers it.</summary>
    public Tile? Tile => Target is { Tag: Tags.Tile } node ? node.Get<Tile>() : null;

    Node? Target => Hits.Find(hit => hit.Tag is Tags.Tile or Tags.SpriteButton);

    /// <summary>The player's car whose body was hit. An NPC's body has none.</summary>
    public static Car? CarOf(Node hit) => hit.Tag == Tags.CarModel ? hit.FindInParents<CarModel>()?.car : null;
}
