namespace GrovePop.Desktop;

/// <summary>One option of the command line: its name, the name of its value (null for a switch) and what it sets.</summary>
internal sealed record CommandLineOption(string Name, string? ValueName, string Help, Action<LaunchOptions, string> Apply)
{
    public bool TakesValue => ValueName != null;

    public string Usage => TakesValue ? $"{Name} {ValueName}" : Name;
}
