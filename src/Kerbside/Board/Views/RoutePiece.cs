namespace Kerbside.Board.Views;

/// <summary>The template of one shape of route sprite. Its copies bear its name, by which a tile finds them again.</summary>
public sealed class RoutePiece(string name, Func<Node> build) : Template(() => build().Named(name))
{
    public string Name { get; } = name;
}
