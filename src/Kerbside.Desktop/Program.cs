using System.Reflection;
using Kerbside.Desktop;

var platform = new DesktopPlatform();
CompileAhead.From(platform.PlayerFolder);
var log = new LogFile(Path.Combine(platform.PlayerFolder, "kerbside.log"));
Log.Logged += log.Write;
AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(new(LogType.Exception, $"{crash.ExceptionObject}"));

using var display = new Display(540, 960);
using var audio = AudioOutput.Open();
using var store = new SqliteStore(Path.Combine(platform.PlayerFolder, "preferences.db"));
using var world = new World(new(platform, store, Assembly.Load("Kerbside.Templates")) { Mixer = audio?.Mixer });

display.Show();
world.ScreenSize = display.ScreenArea.Size;
Scenes.Load(0);
new GameLoop(world, display).Run();
