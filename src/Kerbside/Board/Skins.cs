namespace Kerbside.Board;

public static class Skins
{
    /// <summary>The skin of the board that is on screen.</summary>
    public static SkinInfo Current => Game.instance?.skinInfo ?? LevelEditor.instance?.skinInfo ?? Info.DefaultSkin;

    /// <summary>The model set's subfolder if the set has a model of its own, and otherwise the folder itself.</summary>
    public static string Folder(string folder, string modelSet, string[]? setsWithOwnModel) =>
        setsWithOwnModel?.Contains(modelSet) == true ? $"{folder}{modelSet}/" : folder;
}
