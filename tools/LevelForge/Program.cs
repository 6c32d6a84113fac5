// Passes the arguments to ForgeCommand, whose result becomes the exit code.
return GrovePop.LevelForge.ForgeCommand.Run(args);
