namespace Kerbside.Engine.Devices;

/// <summary>The system's way of letting the player choose a picture file. The game runs on meanwhile.</summary>
public interface IPictureChooser
{
    /// <summary>Ends with the file's path, or with none when the player or the game called it off.</summary>
    Task<string?> Choose(CancellationToken cancellation);
}
