namespace GrovePop.Sound;

/// <summary>How to make the clip, or each clip of the array, held by one audio field; each maker takes the clip's name.</summary>
internal sealed record SoundRecipe(string Field, bool IsArray, IReadOnlyList<Func<string, AudioClip>> Makers)
{
    public string ClipName(int index) => IsArray ? $"{Field}_{index}" : Field;
}
