/*
 * Runs the preview scene in the desktop host and returns its result.
 */
using GrovePop.Desktop;
using GrovePop.MenuPreview;

return DesktopHost.Run(args, PreviewScene.Start);
