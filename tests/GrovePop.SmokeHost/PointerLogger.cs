namespace GrovePop.SmokeHost;

/// <summary>Writes "ready" on the first tick, then one line per pointer press, move and release, in canvas pixels.</summary>
public sealed class PointerLogger : Behaviour
{
    private bool _ready;
    private Vector3 _last;

    protected override void Update()
    {
        if (!_ready)
        {
            _ready = true;
            Console.WriteLine("ready");
        }
        var position = Input.MousePosition;
        if (Input.GetMouseButtonDown(0)) Write("down", position);
        else if (Input.GetMouseButton(0) && position != _last) Write("move", position);
        else if (Input.GetMouseButtonUp(0)) Write("up", position);
        _last = position;
    }

    private static void Write(string what, Vector3 position) =>
        Console.WriteLine(FormattableString.Invariant($"{what} {position.X:0} {position.Y:0}"));
}
