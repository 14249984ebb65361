/*
 * Shows a skin's id and picture, and reports a tap through OnSelect to the window that lists it.
 */
namespace Kerbside.Editor;

/// <summary>One skin in the <see cref="LevelSkinSelectWindow"/>.</summary>
public sealed class LevelSkinSelectWindowItem : Behaviour
{
    public const string PictureFolder = "LevelEditor/Skins/";

    public required Label skinLabel;
    public required Image picture;
    public required Button button;
    public string skin = "";

    /// <summary>The level has this skin already.</summary>
    public bool disabled;

    public event Action<LevelSkinSelectWindowItem>? OnSelect;

    protected override void OnFirstFrame() => UpdateLabel();

    /// <summary>
    /// The id is both the label and the file name: "snow" would load "LevelEditor/Skins/snow". A
    /// disabled item keeps its picture but its button is off.
    /// </summary>
    public void UpdateLabel() => (skinLabel.Text, picture.Sprite, button.Enabled) = (skin, Sprite.Find(PictureFolder + skin), !disabled);

    public void OnButtonCLick() => OnSelect?.Invoke(this);
}
