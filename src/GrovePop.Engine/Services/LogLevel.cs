/*
 * Log.Write compares these by declaration order, so they must run from mildest to gravest.
 */
namespace GrovePop.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
