global using Kerbside.Engine.Drawing;
global using Kerbside.Engine.Json;
global using Kerbside.Engine.Numerics;
