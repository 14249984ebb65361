using Kerbside.Desktop;

using var start = new GameStart();
new GameLoop(start.World, start.Display).Run();
