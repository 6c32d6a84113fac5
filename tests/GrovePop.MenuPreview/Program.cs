/*
 * Runs LevelPreview when GROVEPOP_PREVIEW is "level", and PreviewScene otherwise.
 */
using GrovePop.Desktop;
using GrovePop.MenuPreview;

return DesktopHost.Run(args, Environment.GetEnvironmentVariable("GROVEPOP_PREVIEW") == "level" ? LevelPreview.Start : PreviewScene.Start);
