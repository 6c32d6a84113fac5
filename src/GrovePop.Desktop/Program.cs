/*
 * Passes the command line to GameLauncher.Run and returns its result as the process exit code.
 */
using GrovePop.Desktop;

return GameLauncher.Run(args);
