global using Microsoft.Xna.Framework;
global using GrovePop.Engine;
