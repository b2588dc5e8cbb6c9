/*
 * Drains the pointer queue on each update and highlights the square under a press. The scene's
 * builder registers the squares through Add, and only those are tested. One square at most is lit,
 * its own colour kept in litColor until the next press.
 */
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Desktop.Placeholder;

/// <summary>Lights the square under a press, which shows the pointer arriving in reference pixels.</summary>
public sealed class PlaceholderBoard : Component
{
    private static readonly Color Highlight = Color.FromBytes(255, 240, 120);
    private readonly List<SpriteRenderer> squares = [];
    private SpriteRenderer? lit;
    private Color litColor;

    public void Add(SpriteRenderer square) => squares.Add(square);

    protected override void Update(float deltaTime)
    {
        while (InputState.Current.TryTakeSample(out var sample))
        {
            // Other samples, and presses without a main camera, are still taken from the queue and
            // dropped.
            if (sample.Kind == PointerEventKind.Down && Camera.Main is { } camera)
            {
                Light(camera.ScreenToWorld(sample.Position));
            }
        }
    }

    private void Light(System.Numerics.Vector3 world)
    {
        // Restoring first keeps Highlight out of litColor when the lit square is pressed again; a
        // press in a gap just clears it.
        if (lit is not null)
        {
            lit.Color = litColor;
            lit = null;
        }

        var half = PlaceholderScene.CellSize * 0.5f;
        foreach (var square in squares)
        {
            var p = square.Transform.Position;
            if (MathF.Abs(world.X - p.X) <= half && MathF.Abs(world.Y - p.Y) <= half)
            {
                lit = square;
                litColor = square.Color;
                square.Color = Highlight;
                return;
            }
        }
    }
}
