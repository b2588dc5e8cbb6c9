/*
 * Fades the camera picture by easing two shader values, _Gray and _Black, towards their targets.
 * GrayCamera sets the targets and switches the effect on, Update moves the values and writes them
 * to the material made in Start, and OnRenderImage hands out that material only while the effect
 * is on.
 */
using Engine.Effects;
using Engine.Rendering;

namespace Game.Board;

/// <summary>The picture fading towards grey and black, easing each frame towards its targets until reset.</summary>
public sealed class ScreenGrayCamera : ScreenEffect
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private Shader? m_Shader;
    private Material? m_Material;
    private float m_Gray;
    private float m_TargetGray;
    private bool m_IsGray;
    private float m_Speed;
    private float m_Black = 1f;
    private float m_TargetBlack;
    #pragma warning restore IDE1006

    public void GrayCamera(float speed, float targetGray, float targetBlack)
    {
        // The current values are left alone, so a call during a fade continues from the picture as
        // it stands.
        m_Speed = speed;
        m_TargetGray = targetGray;
        m_TargetBlack = targetBlack;
        m_IsGray = true;
    }

    public void ResetCamera()
    {
        m_Gray = 0f;
        m_IsGray = false;
        m_Material?.SetFloat("_Gray", 0f);
        m_Black = 1f;
        m_Material?.SetFloat("_Black", 1f);
    }

    protected override void Start()
    {
        m_Shader = Shader.Find(Shaders.ScreenGray);
        m_Material = m_Shader is null ? null : ShaderLibrary.CreateMaterial(m_Shader.Name);
    }

    protected override void Update(float deltaTime)
    {
        if (!m_IsGray)
        {
            return;
        }

        // The step is a share of the remaining gap, capped at 1 so a long frame lands on the
        // target instead of passing it. With speed 2 and a delta of 0.1, grey goes from 0 towards
        // 1 as 0.2, then 0.36.
        var t = Math.Clamp(deltaTime * m_Speed, 0f, 1f);
        m_Gray += (m_TargetGray - m_Gray) * t;
        m_Black += (m_TargetBlack - m_Black) * t;
        m_Material?.SetFloat("_Gray", m_Gray);
        m_Material?.SetFloat("_Black", m_Black);
    }

    protected override Material? OnRenderImage() => m_IsGray && m_Shader is not null ? m_Material : null;
}
