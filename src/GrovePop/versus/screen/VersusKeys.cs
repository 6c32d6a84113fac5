namespace GrovePop.Versus.Screen;

/// <summary>The keys the versus screen's menus answer, from the keyboard and either player's gamepad.</summary>
public static class VersusKeys
{
    // Either player may step back, each from a gamepad of their own.
    public static bool BackPressed() => Input.BackPressed || GameLoop.Current.Input.PadBackPressed(1);

    public static bool PausePressed() =>
        Input.GetKeyDown(Key.P) || Input.GetPadButtonDown(PadButton.Start) || GameLoop.Current.Input.PadPressed(1, PadButton.Start);

    /// <summary>What ends the score line early, to play the next round.</summary>
    public static bool GoOnPressed() =>
        Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetMouseButtonUp(0) || Input.GetPadButtonDown(PadButton.A);
}
