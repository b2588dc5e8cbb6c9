using System.Numerics;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Skills;

/// <summary>
/// Turns every announced cast into what the player sees, hears and feels: the cast and hit visuals,
/// each placed on the hero, on every target or across the screen with the wave, played once and given
/// back to the pool, with vibration and the skill's sound. Monster skills show their hit visual only.
/// </summary>
public sealed class SkillDirector : Singleton<SkillDirector>
{
    private const int TargetVibration = 150;
    private const int ScreenVibration = 300;

    private IRelease? castRelease;

    private static ISkillStage Stage => SkillStage.Current;

    /// <summary>Starts listening to casts; once, when the run's scene is made.</summary>
    public void InitData()
    {
        castRelease?.Release();
        castRelease = EventManager.OnSkillCast.Subscribe(OnDirector);
    }

    /// <summary>One director for the whole program: scene loads keep it.</summary>
    protected override void Awake() => KeepAcrossScenes();

    protected override void OnDestroy()
    {
        castRelease?.Release();
        castRelease = null;
        base.OnDestroy();
    }

    private static void OnDirector(SkillDirectorData data)
    {
        if (data.IsMonster)
        {
            if (data.HitObjectType == 1 || data.HitType == GlobalEnum.SkillDirectorType.None)
            {
                return;
            }

            Stage.LoadEffect(data.EffectHitId, visual => OnLoad(visual, data, data.HitType));
            return;
        }

        if (data.EffctType != GlobalEnum.SkillDirectorType.None)
        {
            Stage.LoadEffect(data.EffectId, visual => OnLoad(visual, data, data.EffctType));
        }

        if (data.HitType != GlobalEnum.SkillDirectorType.None)
        {
            Stage.LoadEffect(data.EffectHitId, visual => OnLoad(visual, data, data.HitType));
        }
    }

    private static void OnLoad(ISkillVisual effect, SkillDirectorData data, GlobalEnum.SkillDirectorType type)
    {
        switch (type)
        {
            case GlobalEnum.SkillDirectorType.Screen:
                effect.Position = Vector3.Zero;
                PlayOnce(effect);
                Stage.ShowWave();
                Stage.Vibrate(ScreenVibration);
                break;
            case GlobalEnum.SkillDirectorType.Enemy:
                if (data.targets is not { Count: > 0 } targets)
                {
                    GiveBack(effect);
                    return;
                }

                effect.Active = false;
                GiveBack(effect);
                var address = data.EffctType != GlobalEnum.SkillDirectorType.None ? data.EffectId : data.EffectHitId;
                foreach (var target in targets)
                {
                    Stage.LoadEffect(address, copy => PlayAt(copy, target));
                }

                Stage.Vibrate(TargetVibration);
                break;
            case GlobalEnum.SkillDirectorType.MySelf:
                // Between a floor's end and the next hero there is nobody to play on.
                if (SkillBoard.Current.HeroPosition is not { } hero)
                {
                    GiveBack(effect);
                    return;
                }

                effect.Position = hero;
                PlayOnce(effect);
                break;
            default:
                GiveBack(effect);
                break;
        }

        PlaySound(data.SkAudioId);
    }

    private static void PlayAt(ISkillVisual copy, EntityBase target)
    {
        if (SkillBoard.Current.GetSquarePosition(target.Index) is not { } position)
        {
            GiveBack(copy);
            return;
        }

        copy.Position = position;
        PlayOnce(copy);
    }

    private static void PlayOnce(ISkillVisual effect) => effect.PlayIdleOnce(() => GiveBack(effect));

    private static void GiveBack(ISkillVisual effect)
    {
        if (effect.Object is { } effectObject && !Stage.DisposeEntity(effectObject) && effectObject.IsAlive())
        {
            effectObject.Destroy();
        }
    }

    private static void PlaySound(int id)
    {
        if (id > 0)
        {
            Stage.PlaySound(id);
        }
    }
}
