/*
 * Runs the smoke scene in the desktop host and returns its result.
 */
using GrovePop.Desktop;
using GrovePop.SmokeHost;

return DesktopHost.Run(args, SmokeScene.Start);
