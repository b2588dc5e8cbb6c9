using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace Game.Board;

/// <summary>
/// The water wave over the main camera's picture: a ring that grows from the centre by
/// <see cref="waveSpeed"/> per second from its latest start, for good. The A key starts it too. Before
/// its first start and once the ring has left the screen the pass gives no material: a plain copy, which
/// the backend skips.
/// </summary>
public sealed class WaterWaveEffect : PostEffectBase
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public float distanceFactor = 60f;
    public float timeFactor = -30f;
    public float totalFactor = 1f;
    public float waveWidth = 0.3f;
    public float waveSpeed = 0.3f;

    private float m_StartTime;
    private Vector4 m_StartPos = new(0.5f, 0.5f, 0f, 0f);
    private bool m_IsPlaying;
    #pragma warning restore IDE1006

    /// <summary>Restarts the ring at distance 0 from the centre.</summary>
    public void ShowEffect()
    {
        m_StartPos = Vector4.Zero;
        m_StartTime = (float)EngineHost.Current.Clock.Time;
        m_IsPlaying = true;
    }

    protected override void Update(float deltaTime)
    {
        if (InputState.Current.WentDownThisFrame('A'))
        {
            ShowEffect();
        }
    }

    protected override Material? OnRenderImage()
    {
        var material = _Material;
        if (material is null)
        {
            return null;
        }

        if (!m_IsPlaying)
        {
            return null;
        }

        var distance = ((float)EngineHost.Current.Clock.Time - m_StartTime) * waveSpeed;
        if (!RingOnScreen(distance))
        {
            return null;
        }

        material.SetFloat("_distanceFactor", distanceFactor);
        material.SetFloat("_timeFactor", timeFactor);
        material.SetFloat("_totalFactor", totalFactor);
        material.SetFloat("_waveWidth", waveWidth);
        material.SetFloat("_curWaveDis", distance);
        material.SetVector("_startPos", m_StartPos);
        return material;
    }

    /// <summary>
    /// Whether any pixel lies within the ring's width: distances are in screen widths from the ring's
    /// centre ((0, 0) means the middle), with y stretched by the screen's height over its width.
    /// </summary>
    private bool RingOnScreen(float distance)
    {
        var width = MathF.Max(waveWidth, 0.0001f);
        var centre = m_StartPos.X == 0f && m_StartPos.Y == 0f ? new Vector2(0.5f) : new Vector2(m_StartPos.X, m_StartPos.Y);
        var aspect = (float)Screen.Height / Screen.Width;
        var dx = MathF.Max(centre.X, 1f - centre.X);
        var dy = MathF.Max(centre.Y, 1f - centre.Y) * aspect;
        var farthest = MathF.Sqrt((dx * dx) + (dy * dy));
        return distance - width < farthest && distance + width > 0f;
    }
}
