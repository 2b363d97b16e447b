using System.Numerics;
using Platform;

namespace Game.LittleGames.RoadCrossing;

/// <summary>
/// A burst of small blocks thrown from a point that fly, fall (or rise, with a negative gravity), spin and shrink
/// away over <see cref="lifetime"/> seconds. It stands in for a particle system in the game's effects. Speeds
/// in units per second, sizes in units.
/// </summary>
public sealed class EffectBurst : Behaviour
{
    public List<Color> colors = new() { Color.White };
    public int count = 12;
    public float speed = 2.5f;
    public float upward = 2.5f;
    public float gravity = 9f;
    public float lifetime = 0.8f;
    public float size = 0.12f;

    readonly List<(Transform Piece, Vector3 Velocity, Vector3 Spin)> pieces = new();
    float age;

    protected override void Start()
    {
        for (int i = 0; i < count; i++)
        {
            var color = colors[i % colors.Count];
            var model = RoadModels.Shared("burst " + color, () => new ModelBuilder().Box(Vector3.Zero, Vector3.One, color));
            var piece = RoadModels.Show(Transform, "Piece", model, new Vector3(0f, 0.3f, 0f)).Transform;
            piece.LocalScale = new Vector3(size);
            var flat = Rand.InsideUnitCircle * speed;
            var velocity = new Vector3(flat.X, upward * (0.6f + 0.4f * Rand.Value), flat.Y);
            pieces.Add((piece, velocity, Rand.InsideUnitSphere * 720f));
        }
    }

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        age += dt;
        float k = Mathf.Clamp01(1f - age / lifetime);
        for (int i = 0; i < pieces.Count; i++)
        {
            var (piece, velocity, spin) = pieces[i];
            velocity.Y -= gravity * dt;
            var p = piece.LocalPosition + velocity * dt;
            if (p.Y < 0.02f && velocity.Y < 0f)
            {
                p.Y = 0.02f;
                velocity *= 0.3f;
            }
            piece.LocalPosition = p;
            piece.LocalRotation *= Rotation.Euler(spin * dt);
            piece.LocalScale = new Vector3(size * k);
            pieces[i] = (piece, velocity, spin);
        }
    }
}
