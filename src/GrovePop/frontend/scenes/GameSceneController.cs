namespace GrovePop;

/// <summary>
/// The shell of the level scene. Before its first frame it computes the play-field geometry and starts
/// the level on the level controller. Registers itself in <see cref="instance"/> when created.
/// </summary>
public sealed class GameSceneController : Behaviour
{
    public static GameSceneController? instance;

    public GameplayController gameplayController = null!;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        PlayfieldGeometry.Apply(Camera.Main?.OrthographicSize ?? 5f);
        gameplayController.StartGame();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
