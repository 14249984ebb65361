global using Kerbside.Engine.Drawing;
global using Kerbside.Engine.Numerics;
