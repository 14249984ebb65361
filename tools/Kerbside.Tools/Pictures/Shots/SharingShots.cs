namespace Kerbside.Tools.Pictures.Shots;

static class SharingShots
{
    const string Board = """
        #  #  R
        r^ .  #
        """;

    [Shots("Palette", Fills = ["Windows/EditorItemsWindow"])]
    static void Palette(Studio studio)
    {
        using var play = Playthrough.InEditor(Board);
        studio.Shoot("Strip");
        string[] categories = ["Road", "Gadgets", "Walls", "Pickups", "Scenery"];
        foreach (var button in categories.Select(name => $"Category ({name})/Card").Concat(["Share", "Skin"]))
        {
            play.Click(button).Run(1);
            studio.Shoot(button.Replace("/Card", ""));
            WindowsManager.HideAllWindows(immediate: true);
            play.Run(0.5f);
        }
    }

    [Shots("Sharing")]
    static void Receiving(Studio studio)
    {
        using var play = Playthrough.InLobby();
        LevelsList.Open(Profile.custom);
        play.WaitForScene(SceneNames.LevelsList);
        studio.Shoot("List");
        Shoot("NoCamera", LevelCodes.OpenScanner);

        play.Options.Platform.Camera =
            new FakeWebcam { View = new QRCodeLevelWriter().WriteToTexture(new BoardPlan(Board).ToLevel(), 640, 480) };
        Shoot("Scanner", LevelCodes.OpenScanner);
        Shoot("OpenPicture", LevelCodes.LoadFromGallery);
        Shoot("Upload", UploadStreamLevelWindow.ShowForToday);

        void Shoot(string name, Action open)
        {
            open();
            play.Run(1.5f);
            studio.Shoot(name);
            WindowsManager.HideAllWindows(immediate: true);
        }
    }
}
