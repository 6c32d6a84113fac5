using GrovePop;
using GrovePop.Desktop;

return DesktopHost.Run(args, (loop, options) =>
{
    if (options.Level is { } level) LevelShortcut.Open(loop.Scenes, level);
    else UntitledScene.Start(loop, options);
});
