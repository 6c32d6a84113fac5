global using GrovePop.Engine;
global using Microsoft.Xna.Framework;
