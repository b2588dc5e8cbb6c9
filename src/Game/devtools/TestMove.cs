/*
 * Moves its object along an arc by integrating a forward speed and a falling upward speed each
 * frame. Start fixes the launch speed and the facing once; a key press in Update then picks the
 * direction, records the launch height through SetTarget and sets isMoving, and UpdateHop advances
 * the hop until the object is below that height.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Game.DevTools;

/// <summary>A developer's hop: A hops forwards, B backwards, along a ballistic arc.</summary>
public sealed class TestMove : Component
{
    private const float Gravity = 9.8f;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public float g { get; set; }

    public float xSpeed { get; set; } = 10f;

    public float xOffset { get; set; } = 10f;

    public bool forward { get; set; }

    public Vector3 targetPos { get; set; }

    public float upSpeed { get; set; }

    public float flyTime { get; set; }

    public bool isMoving { get; set; }
    #pragma warning restore IDE1006

    public void SetTarget()
    {
        // Only the height of this point ends a hop; its x serves Start, for the launch speed and
        // the facing.
        targetPos = Transform.Position + new Vector3(xOffset, 0f, 0f);
        flyTime = 0f;
    }

    public void UpdateHop(float deltaTime)
    {
        if (!isMoving)
        {
            return;
        }

        // Tested before moving, so the first frame passes at equal height and the landing frame's
        // small drop below it remains.
        if (targetPos.Y > Transform.Position.Y)
        {
            isMoving = false;
            return;
        }

        flyTime += deltaTime;
        var rotation = Transform.Rotation;
        var ahead = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        Transform.Position += ahead * (forward ? xSpeed : -xSpeed) * deltaTime;
        Transform.Position += up * (upSpeed - (Gravity * flyTime)) * deltaTime;
    }

    protected override void Start()
    {
        SetTarget();
        // Half the flight time multiplied by gravity: with the defaults 10 / 10 * 0.5 * 9.8 = 4.9,
        // which returns to launch height after about one second. Later changes to xSpeed or
        // xOffset do not update it.
        upSpeed = Vector3.Distance(Transform.Position, targetPos) / xSpeed * 0.5f * Gravity;
        Face(targetPos - Transform.Position);
    }

    protected override void Update(float deltaTime)
    {
        var input = InputState.Current;
        if (input.WentDownThisFrame('A'))
        {
            forward = true;
            isMoving = true;
            SetTarget();
        }

        if (input.WentDownThisFrame('B'))
        {
            forward = false;
            isMoving = true;
            SetTarget();
        }

        UpdateHop(deltaTime);
    }

    // Turns the object's forward (its z axis) towards the direction.
    private void Face(Vector3 direction)
    {
        // Normalizing a zero vector would give NaN angles, so the rotation is left as it is.
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        var d = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        // The clamp keeps rounding from pushing Asin out of its domain. For the direction (1, 0,
        // 0), pitch is 0 and yaw 90 degrees.
        var pitch = -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI;
        Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
    }
}
