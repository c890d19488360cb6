using System.Numerics;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Match;

/// <summary>
/// The ball toward the cars: every car's touch adds a push away from the car, harder the faster the car
/// goes; the last toucher's name waits on its side's scorer banner until a goal shows it. The ball is
/// held still for the first <see cref="FrozenSeconds"/> of the scene, through the joining panel and the
/// first countdown. With the developer tools on, T shoots it at random and R puts it back above the centre.
/// </summary>
public sealed class Ball : Component
{
    public const float FrozenSeconds = 9.5f;
    public const float BannerSeconds = 2f;
    public const string ScoredSuffix = " Scored!";
    public static readonly Vector3 DropPoint = new(0f, 12.23f, 0f);

    public float randomSpeed = 40f;
    public float initialForce = 400f;
    public float hitMultiplier = 50f;
    public Text? PlayerSideName, OpponentSideName;
    public GameObject? lastTouch;
    public bool isTouchedGround;

    /// <summary>The T and R keys; only in a run started with the developer tools.</summary>
    public bool devKeys;

    /// <summary>The race flow whose "GO!" frees the ball; without one the ball waits a fixed time.</summary>
    public RaceManager? race;

    public RigidBody? _rb;
    public Transform? _transform;

    /// <summary>Touches by cars so far: the match report counts them.</summary>
    public int Touches { get; private set; }

    // A scorer line per racer name, so that touches mid-play make no new text.
    private readonly Dictionary<string, string> scorerLines = new(16, StringComparer.Ordinal);

    public static bool IsPlayerSide(string tag) => tag is Tags.Player or Tags.PlayerAi;

    public void PlayerSideScored() => ShowBanner(PlayerSideName);

    public void OpponentSideScored() => ShowBanner(OpponentSideName);

    protected override void Awake()
    {
        _rb ??= GetComponent<RigidBody>();
        _transform = Transform;
    }

    protected override void Start()
    {
        isTouchedGround = false;
        PrepareScorerLines();
        if (_rb is null) return;
        _rb.Constraints = RigidbodyConstraints.FreezeAll;
        StartRoutine(Release());
    }

    protected override void Update()
    {
        if (!devKeys || _rb is null) return;
        if (Input.GetKeyDown(Key.T)) RandomShot();
        if (Input.GetKeyDown(Key.R)) BackToCentre();
    }

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.RigidBody?.GameObject ?? collision.GameObject);

    /// <summary>A touch by <paramref name="other"/>: a car of either side pushes the ball and names itself on its side's banner.</summary>
    public void Touch(GameObject other)
    {
        if (other.CompareTag(Tags.Ground)) isTouchedGround = true;
        var playerSide = IsPlayerSide(other.Tag);
        if (!playerSide && !other.CompareTag(Tags.AI)) return;

        Touches++;
        FindObjectOfType<SoundPlayer>()?.PlaySound(SoundNames.BallHit);
        lastTouch = other;
        var banner = playerSide ? PlayerSideName : OpponentSideName;
        if (banner is not null) banner.Value = ScorerLine(RacerName.Of(other));

        if (_rb is null) return;
        var away = Transform.Position - other.Transform.Position;
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY;
        var carSpeed = other.GetComponent<RigidBody>()?.Velocity.Length() ?? 0f;
        _rb.AddForce(direction * (initialForce + carSpeed * hitMultiplier), ForceMode.Force);
    }

    private string ScorerLine(string name)
    {
        if (!scorerLines.TryGetValue(name, out var line))
        {
            line = name + ScoredSuffix;
            scorerLines.Add(name, line);
        }
        return line;
    }

    /// <summary>Makes the scorer line of every car now in the stadium, while the scene is still loading.</summary>
    private void PrepareScorerLines()
    {
        foreach (var tag in ScorerTags)
            foreach (var car in FindGameObjectsWithTag(tag))
                ScorerLine(RacerName.Of(car));
    }

    private static readonly string[] ScorerTags = [Tags.Player, Tags.PlayerAi, Tags.AI];

    private IEnumerator<Wait?> Release()
    {
        if (race is { IsDestroyed: false } flow)
        {
            // Resumed after the flow's update, so the ball is free in the very frame that shows "GO!".
            while (!flow.raceStarted && !flow.IsDestroyed) yield return null;
        }
        else yield return Wait.Seconds(FrozenSeconds);
        if (_rb is not null) _rb.Constraints = RigidbodyConstraints.None;
    }

    private void ShowBanner(Text? banner)
    {
        if (banner is null) return;
        banner.GameObject.SetActive(true);
        Invoke(banner == PlayerSideName ? hidePlayerSide : hideOpponentSide, BannerSeconds);
    }

    // One hiding call per banner, made with the ball rather than at each goal.
    private readonly Action hidePlayerSide, hideOpponentSide;

    public Ball()
    {
        hidePlayerSide = () => PlayerSideName?.GameObject.SetActive(false);
        hideOpponentSide = () => OpponentSideName?.GameObject.SetActive(false);
    }

    private void RandomShot()
    {
        var speed = Random.Range(randomSpeed - 10f, randomSpeed + 10f);
        var heading = Random.Range(0f, MathF.Tau);
        var direction = new Vector3(MathF.Cos(heading), Random.Range(-0.5f, 0.5f), MathF.Sin(heading));
        _rb!.Velocity = Vector3.Normalize(direction) * speed;
    }

    private void BackToCentre()
    {
        _rb!.Velocity = Vector3.Zero;
        _rb.AngularVelocity = Vector3.Zero;
        _rb.Position = DropPoint;
        _rb.Rotation = Quaternion.Identity;
    }
}
