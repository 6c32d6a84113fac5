namespace GrovePop.Frontend.Ads;

/// <summary>
/// What the house advertisements say: the game's own offers, taken in turn. None asks for a rating: the
/// rating prompt asks that, on its own rule and in its own panel.
/// </summary>
internal static class HousePromotions
{
    public static readonly string[] BannerLines =
    {
        "Stuck on a level? Boosters wait in the shop!",
        "More stars, more coins: replay for three!",
        "Free every frog, win the golden gloves!",
    };

    public static readonly (string Title, string Body)[] Cards =
    {
        ("A gift a day", "Visit the map every day:\na gift waits for you there."),
        ("Boosters!", "Rainbow, dragon egg and bomb:\nfind them all in the coin shop."),
        ("360 levels", "The path through the forest is long.\nHow far can you pop?"),
    };

    public static readonly string[] VideoLines =
    {
        "Aim, bounce, pop!",
        "Drop a bubble in the 1000 basket!",
        "Thunder bubbles clear a whole row.",
        "Rescue the frogs for golden gloves.",
        "Save your boosters for the tough ones.",
    };
}
