namespace ArtGen.Sounds;

/// <summary>The game's one-shot sounds: the fixed interface and board sounds, and a family per skill kind.</summary>
public static class SoundEffects
{
    private static readonly float[] Major = [0, 4, 7, 12, 16];

    public static float[] ForFixedId(int id) => id switch
    {
        80004 => new Synth(0.06f).Tone(0, 0.05f, 1400, 900, 0.8f).Noise(0, 0.02f, 0.6f, 0.2f, 0.3f).Finish(0.6f),
        80005 => new Synth(0.18f).Tone(0, 0.16f, 420, 860, 0.7f, Wave.Triangle).Tone(0.03f, 0.14f, 630, 1290, 0.3f).Finish(0.6f),
        80006 => new Synth(0.3f).Tone(0, 0.09f, 988, 988, 0.6f, Wave.Square).Tone(0.08f, 0.22f, 1319, 1319, 0.6f, Wave.Square).Finish(0.55f),
        80007 => Arpeggio(523, [0, 4, 7], 0.12f, 0.3f, Wave.Triangle),
        80008 => Arpeggio(523, [0, 4, 7, 12], 0.09f, 0.35f, Wave.Square, sparkle: true),
        80009 => Arpeggio(523, [0, 4, 7, 12, 16], 0.1f, 0.5f, Wave.Triangle, sparkle: true),
        80010 => Arpeggio(392, [0, -4, -7, -12], 0.16f, 0.4f, Wave.Triangle),
        80011 => new Synth(0.3f).Tone(0, 0.28f, 880, 880, 0.7f).Tone(0, 0.2f, 1760, 1760, 0.2f).Finish(0.5f),
        80012 => Shimmer(1046, 0.6f),
        80017 => new Synth(0.16f).Noise(0, 0.12f, 0.5f, 0.05f, 0.9f).Tone(0, 0.12f, 180, 70, 0.8f).Finish(0.8f),
        80018 => new Synth(0.3f).Noise(0, 0.05f, 0.7f, 0.2f, 0.5f).Tone(0.02f, 0.25f, 660, 1320, 0.6f, Wave.Square).Finish(0.7f),
        80019 => new Synth(0.08f).Noise(0, 0.07f, 0.08f, 0.02f, 1f).Tone(0, 0.06f, 140, 90, 0.6f).Finish(0.55f),
        80020 => new Synth(0.8f).Noise(0, 0.5f, 0.05f, 0.4f, 0.5f, attack: 0.2f).Tone(0.35f, 0.45f, 784, 784, 0.4f).Tone(0.45f, 0.35f, 1175, 1175, 0.3f).Finish(0.7f),
        80021 => new Synth(0.03f).Tone(0, 0.025f, 2200, 1800, 0.5f, Wave.Square).Finish(0.35f),
        _ => Blip(id),
    };

    /// <summary>
    /// A skill's sound: the words of the sound row ("skill_heal", "金币") pick its character where they
    /// can, else the class of the skill that plays it; the id nudges the pitch so no two are alike.
    /// </summary>
    public static float[] ForSkill(string words, string skillName, int id)
    {
        var nudge = MathF.Pow(2f, ((id % 7) - 3) / 12f);
        return KindOf(words, skillName) switch
        {
            SkillSound.Heal => Arpeggio(660 * nudge, Major, 0.06f, 0.3f, Wave.Sine, sparkle: true),
            SkillSound.Zap => new Synth(0.45f).Noise(0, 0.4f, 0.9f, 0.3f, 0.7f).Tone(0, 0.3f, 1800 * nudge, 200, 0.5f, Wave.Saw).Finish(),
            SkillSound.Strike => new Synth(0.6f).Noise(0, 0.55f, 0.05f, 0.5f, 0.8f, attack: 0.1f).Tone(0, 0.5f, 110 * nudge, 220 * nudge, 0.5f, Wave.Saw).Finish(),
            SkillSound.Burst => new Synth(0.5f).Noise(0, 0.45f, 0.3f, 0.02f, 1f).Tone(0, 0.4f, 120 * nudge, 40, 0.8f).Tone(0.02f, 0.3f, 1500 * nudge, 3000 * nudge, 0.15f).Finish(),
            SkillSound.Teleport => new Synth(0.5f).Tone(0, 0.45f, 300 * nudge, 900 * nudge, 0.5f, Wave.Triangle).Tone(0.05f, 0.4f, 450 * nudge, 1350 * nudge, 0.3f).Finish(),
            SkillSound.Shadow => new Synth(0.5f).Tone(0, 0.45f, 440 * nudge, 220 * nudge, 0.5f, Wave.Triangle).Tone(0, 0.45f, 466 * nudge, 233 * nudge, 0.4f).Finish(),
            SkillSound.Coin => new Synth(0.35f).Tone(0, 0.1f, 1319 * nudge, 1319 * nudge, 0.6f, Wave.Square).Tone(0.08f, 0.25f, 1760 * nudge, 1760 * nudge, 0.6f, Wave.Square).Finish(0.6f),
            SkillSound.Buff => Arpeggio(392 * nudge, [0, 7, 12], 0.07f, 0.25f, Wave.Triangle),
            SkillSound.Roar => new Synth(0.6f).Tone(0, 0.55f, 90 * nudge, 60 * nudge, 0.8f, Wave.Saw).Noise(0, 0.5f, 0.1f, 0.05f, 0.5f, attack: 0.05f).Finish(),
            SkillSound.Weapon => new Synth(0.4f).Noise(0, 0.3f, 0.2f, 0.9f, 0.5f, attack: 0.05f).Tone(0.2f, 0.2f, 2400 * nudge, 2400 * nudge, 0.3f).Finish(),
            _ => new Synth(0.3f).Noise(0, 0.2f, 0.9f, 0.1f, 0.6f).Tone(0, 0.25f, 500 * nudge, 250 * nudge, 0.6f, Wave.Triangle).Finish(),
        };
    }

    private static SkillSound KindOf(string words, string skillName)
    {
        (string[] Words, SkillSound Kind)[] byWord =
        [
            (["heal", "治疗", "恢复"], SkillSound.Heal), (["coin", "gold", "金币"], SkillSound.Coin),
            (["burst", "爆"], SkillSound.Burst), (["strike", "重击"], SkillSound.Strike), (["roar", "咆哮"], SkillSound.Roar),
            (["teleport", "传送"], SkillSound.Teleport), (["weapon", "武器"], SkillSound.Weapon), (["buff", "增益"], SkillSound.Buff),
            (["zap", "bolt", "雷"], SkillSound.Zap), (["slash", "斩"], SkillSound.Slash),
        ];
        foreach (var (list, kind) in byWord)
        {
            if (list.Any(w => words.Contains(w, StringComparison.OrdinalIgnoreCase)))
            {
                return kind;
            }
        }

        return skillName switch
        {
            "Skill06" or "Skill08" or "Skill12" or "Skill17" or "Skill19" or "Skill27" or "Skill29" => SkillSound.Heal,
            "Skill05" or "Skill52" => SkillSound.Zap,
            "Skill48" or "Skill49" or "Skill59" => SkillSound.Strike,
            "Skill50" or "Skill54" or "Skill57" or "Skill42" or "Skill39" => SkillSound.Burst,
            "Skill55" or "Skill56" or "Skill58" => SkillSound.Teleport,
            "Skill15" or "Skill21" or "Skill30" or "Skill31" or "Skill32" or "Skill33" or "Skill34" => SkillSound.Shadow,
            "Skill13" or "Skill20" or "Skill47" or "Skill61" => SkillSound.Coin,
            _ => SkillSound.Slash,
        };
    }

    public static float[] Blip(int id)
    {
        var hz = 440f * MathF.Pow(2f, (id % 12) / 12f);
        return new Synth(0.2f).Tone(0, 0.18f, hz, hz * 1.5f, 0.6f, Wave.Triangle).Finish(0.6f);
    }

    private static float[] Arpeggio(float rootHz, float[] steps, float gap, float ring, Wave wave, bool sparkle = false)
    {
        var synth = new Synth((gap * steps.Length) + ring + 0.05f);
        for (var i = 0; i < steps.Length; i++)
        {
            var hz = rootHz * MathF.Pow(2f, steps[i] / 12f);
            synth.Tone(i * gap, ring, hz, hz, 0.5f, wave);
            if (sparkle)
            {
                synth.Tone(i * gap, ring * 0.6f, hz * 2f, hz * 2f, 0.15f);
            }
        }

        return synth.Finish(0.65f);
    }

    private static float[] Shimmer(float rootHz, float length)
    {
        var synth = new Synth(length + 0.2f);
        for (var i = 0; i < 10; i++)
        {
            var hz = rootHz * MathF.Pow(2f, Major[i % Major.Length] / 12f) * (i >= 5 ? 2f : 1f);
            synth.Tone(i * length / 10f, 0.2f, hz, hz, 0.35f);
        }

        return synth.Finish(0.6f);
    }
}
