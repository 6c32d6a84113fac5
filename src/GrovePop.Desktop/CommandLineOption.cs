namespace GrovePop.Desktop;

/// <summary>
/// One option of the command line: its name, the name of its value (null for a switch) and what it sets.
/// An option whose value may be left out is handed "" without one.
/// </summary>
internal sealed record CommandLineOption(string Name, string? ValueName, string Help, Action<LaunchOptions, string> Apply, bool ValueOptional = false)
{
    public bool TakesValue => ValueName != null;

    public string Usage => !TakesValue ? Name : ValueOptional ? $"{Name} [{ValueName}]" : $"{Name} {ValueName}";
}
