using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Game.Core;

namespace Game.Board;

/// <summary>A pooled floating number over a square: rises 1 unit in 0.5 s and goes back to the pool after 1.2 s.</summary>
public sealed class NumberEntity : Component
{
    private const float RiseTime = 0.5f;
    private const float LifeTime = 1.2f;
    private const int SortAboveSquare = 15;

    #pragma warning disable IDE1006 // set by name from HurtNumber.json
    public TextNumberFont? m_TextNumber { get; set; }
    #pragma warning restore IDE1006

    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>The number shown last, for checks.</summary>
    public int Value { get; private set; }

    /// <summary>Borrows a number from the pool, placed under the effect root with its local transform reset.</summary>
    public static void Load(string address, Action<NumberEntity>? callback) =>
        PoolMgr.Instance?.GetEntity<NumberEntity>(address, number =>
        {
            if (BattleManager.Instance?.EffetRoot is { } root)
            {
                number.Transform.SetParent(root, false);
            }

            number.Transform.ResetLocal();
            Tools.Notify(callback, number);
        });

    public void InitEntity(SceneObject target, int value)
    {
        m_TextNumber = SceneObject.GetComponent<TextNumberFont>();
        if (target.GetComponent<SpriteRenderer>() is { } sprite && m_TextNumber is not null)
        {
            SceneObject.GetOrAddComponent<SortingGroup>().SortingOrder = sprite.SortingOrder + SortAboveSquare;
        }

        ShowNumber(value);
    }

    private void ShowNumber(int value)
    {
        Value = value;
        m_TextNumber?.SetNumberText(value.ToString(CultureInfo.InvariantCulture));
        Transform.LocalMoveYTo(Transform.LocalPosition.Y + 1f, RiseTime);
        TimeMgr.Instance?.AddTask(LifeTime, false, Recycle, false);
    }

    private void Recycle()
    {
        if (this.IsAlive())
        {
            PoolMgr.Instance?.DisposeEntity(SceneObject, false);
        }
    }
}
