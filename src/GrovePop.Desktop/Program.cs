using GrovePop.Desktop;

return DesktopHost.Run(args, UntitledScene.Start);
