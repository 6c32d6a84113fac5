namespace GrovePop;

/// <summary>The lose menu. The defeat sequence makes it from its template, hidden, and calls <see cref="ShowLoseMenu"/> once; its buttons work at once.</summary>
public sealed class LoseUIController : Behaviour
{
    public UiText? txtLevel, coinNumber;

    public void ShowLoseMenu()
    {
        if (coinNumber != null) coinNumber.Text = SavedProgress.Coins.ToString();
        if (txtLevel != null) txtLevel.Text = OwnLevelPlay.IsActive ? OwnLevelPlay.Title : "Level: " + LevelCatalogue.GetCurrentLevel();
        MenuSlide.In(Owner);
    }

    /// <summary>The map button.</summary>
    public void Map() => MenuNeighbours.DoAction(2);

    /// <summary>The replay button.</summary>
    public void Restart() => MenuNeighbours.DoAction(1);
}
