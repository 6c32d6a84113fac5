using GrovePop.Frontend.OwnLevels;
using GrovePop.Progress;
using GrovePop.Texts;

namespace GrovePop.Frontend.Menus;

/// <summary>The lose menu. The defeat sequence makes it from its template, hidden, and calls <see cref="ShowLoseMenu"/> once; its buttons work at once.</summary>
public sealed class LoseUIController : Behaviour
{
    public UiText? LevelLabel { get; private set; }
    public UiText? CoinNumber { get; private set; }

    /// <summary>The template's wiring: the level on the ribbon and the coin balance.</summary>
    public void UseLabels(UiText level, UiText coins) => (LevelLabel, CoinNumber) = (level, coins);

    public void ShowLoseMenu()
    {
        if (CoinNumber != null) CoinNumber.Text = Services.Get<GameTexts>().Number(Services.Get<SavedProgress>().Coins);
        if (LevelLabel != null) LevelLabel.Text = Services.Get<OwnLevelPlay>().ShownTitle(Services.Get<GameTexts>());
        MenuSlide.In(Owner);
    }

    /// <summary>The map button.</summary>
    public void Map() => Services.Get<ILevelScreen>().DoAction(2);

    /// <summary>The replay button.</summary>
    public void Restart() => Services.Get<ILevelScreen>().DoAction(1);
}
