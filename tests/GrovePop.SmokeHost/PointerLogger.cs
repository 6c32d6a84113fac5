namespace GrovePop.SmokeHost;

/// <summary>Writes "ready" once the game has run half a second (past its start-up), then one line per pointer press, move and release, in canvas pixels, and "back" for the back key.</summary>
public sealed class PointerLogger : Behaviour
{
    private const int WarmUpTicks = 30;

    private int _ticks;
    private Vector3 _last;

    protected override void Update()
    {
        if (++_ticks == WarmUpTicks) Console.WriteLine("ready");
        var position = Input.MousePosition;
        if (Input.GetMouseButtonDown(0)) Write("down", position);
        else if (Input.GetMouseButton(0) && position != _last) Write("move", position);
        else if (Input.GetMouseButtonUp(0)) Write("up", position);
        _last = position;
        if (Input.BackPressed) Console.WriteLine("back");
    }

    private static void Write(string what, Vector3 position) =>
        Console.WriteLine(FormattableString.Invariant($"{what} {position.X:0} {position.Y:0}"));
}
