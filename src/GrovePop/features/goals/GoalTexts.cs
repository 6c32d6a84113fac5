using GrovePop.Level;

namespace GrovePop.Features.Goals;

/// <summary>The keys of a goal's words in the texts' table: on the map's level dialog, in the popup as play begins, and on the daily level's line.</summary>
public static class GoalTexts
{
    public static string DialogKey(LevelType type) => Key(type, "dialog");

    public static string PopupKey(LevelType type) => Key(type, "popup");

    public static string DailyKey(LevelType type) => Key(type, "daily");

    private static string Key(LevelType type, string place) => type switch
    {
        LevelType.ClearTop => "goal.clear_top." + place,
        LevelType.FreeFrogs => "goal.free_frogs." + place,
        LevelType.FreeBigAnimals => "goal.free_owls." + place,
        _ => "goal.clear_all." + place,
    };
}
