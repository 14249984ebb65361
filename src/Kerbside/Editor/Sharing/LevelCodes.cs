namespace Kerbside.Editor.Sharing;

/// <summary>The ways by which a level's code leaves the game and comes into it.</summary>
public static class LevelCodes
{
    const int CodeSide = 512;

    /// <summary>Why a level from outside is refused although it is a level.</summary>
    public static string RefusalMessage(LevelRefusal reason) => reason switch
    {
        LevelRefusal.TooLarge => string.Format(Strings.Get("LevelCodes_TooLarge"), LevelInfo.MostColumns, LevelInfo.MostRows),
        LevelRefusal.NoRoad => Strings.Get("LevelCodes_NoRoad"),
        _ => Strings.Get("LevelCodes_NoCar"),
    };

    public static void OpenScanner() => WindowsManager.ShowWindow<ScanQRCodeWindow>();

    /// <summary>Lets the player pick a picture, and takes the level out of it.</summary>
    public static void LoadFromGallery() => WindowsManager.ShowWindow<OpenPictureWindow>();

    /// <summary>Receives the level whose code is in the picture. False when there is none.</summary>
    public static bool ScanQRCodeFromTexture(Texture picture)
    {
        if (new QRCodeLevelReader().Read(picture.Pixels, picture.Width, picture.Height) is not { } level)
            return false;

        Receive(level);
        return true;
    }

    /// <summary>Stores a copy of the level as the newest of the custom list, and opens its preview.</summary>
    public static Window Receive(LevelInfo level)
    {
        Profile.currentLevelsList = Profile.custom;
        var received = Profile.currentLevel = Profile.custom.AddLevel(level.Clone());
        Profile.custom.SaveLevel(received.id);
        return WindowsManager.ShowWindow<LevelPreviewWindow>();
    }

    /// <summary>Saves the level's code as a picture in the player's folder, and says where.</summary>
    public static void Export(LevelInfo level)
    {
        var name =
            FormattableString.Invariant($"CustomLevel_{Profile.currentLevelsList.levels.Count}_{Time.WallClock:dd_MM_yyyy_hh_mm_ss}.png");
        var folder = Path.Combine(Platform.PlayerFolder, "LevelCodes");
        var path = Path.Combine(folder, name);
        try
        {
            PictureFile.WritePng(path, new QRCodeLevelWriter().WriteToTexture(level, CodeSide, CodeSide));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            WindowsManager.ShowMessage(MessageDialog.Kind.Error, Strings.Get("LevelCodes_NotSaved"));
            return;
        }

        Log.Info("Level QR code saved to " + path);
        WindowsManager.ShowMessage(MessageDialog.Kind.Info, string.Format(Strings.Get("LevelCodes_Saved"), folder));
    }
}
