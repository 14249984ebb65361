global using Kerbside.Engine;
global using Kerbside.Engine.Animation;
global using Kerbside.Engine.Devices;
global using Kerbside.Engine.Drawing;
global using Kerbside.Engine.Nodes;
global using Kerbside.Engine.Numerics;
global using Kerbside.Engine.Routines;
global using Kerbside.Engine.Storage;
