using Engine.Rendering;
using Engine.Scenes;
using Game.Core;

namespace Game.Board;

/// <summary>Where skills start the full-screen wave: the wave pass of the main camera, found again when missing.</summary>
public sealed class ScreenEffectMgr : Singleton<ScreenEffectMgr>
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private WaterWaveEffect? m_WaveEffect;
    #pragma warning restore IDE1006

    public void ShowWaveEffect()
    {
        if (!m_WaveEffect.IsAlive())
        {
            m_WaveEffect = FindWave();
        }

        m_WaveEffect?.ShowEffect();
    }

    /// <summary>Kept across scene loads; the wave is looked for again whenever its camera is gone.</summary>
    protected override void Awake()
    {
        KeepAcrossScenes();
        m_WaveEffect = FindWave();
    }

    private static WaterWaveEffect? FindWave() => Camera.Main?.SceneObject.GetComponent<WaterWaveEffect>();
}
