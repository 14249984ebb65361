/*
 * Turns a kerb kind into its template name, such as BorderTurn for Turn.
 */
namespace Kerbside.Play.Roads;

public enum RoadBorderKind { Straight, Turn }

/// <summary>A length of kerb.</summary>
public sealed class RoadBorder : RoadPiece
{
    public required RoadBorderKind kind;

    public static string TemplateName(RoadBorderKind kind) => $"Border{kind}";
}
