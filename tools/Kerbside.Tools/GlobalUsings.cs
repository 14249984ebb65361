// The namespaces that the tools add to those of the game; the tests compile this file too.
global using Kerbside.Desktop;
global using Kerbside.Templates;
global using Kerbside.Templates.Hud;
global using Kerbside.Templates.Previews;
global using Kerbside.Templates.Rewards;
global using Kerbside.Templates.Ui;
global using Kerbside.Tools.Boards;
global using Kerbside.Tools.Driving;
global using Kerbside.Tools.Measuring;
global using Kerbside.Tools.Pictures;
