namespace GrovePop.Frontend.Ads;

/// <summary>
/// The keys of what the house advertisements say: the game's own offers, taken in turn. None asks for a rating: the
/// rating prompt asks that, on its own rule and in its own panel.
/// </summary>
internal static class HousePromotions
{
    public static readonly string[] BannerLines =
    {
        "ad.banner.boosters", "ad.banner.replay", "ad.banner.frogs",
    };

    public static readonly (string Title, string Body)[] Cards =
    {
        ("ad.card.gift.title", "ad.card.gift.body"),
        ("ad.card.boosters.title", "ad.card.boosters.body"),
        ("ad.card.levels.title", "ad.card.levels.body"),
    };

    public static readonly string[] VideoLines =
    {
        "ad.video.aim", "ad.video.basket", "ad.video.thunder", "ad.video.frogs", "ad.video.boosters",
    };
}
