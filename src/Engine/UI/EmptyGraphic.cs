namespace Engine.UI;

/// <summary>Draws nothing and still takes the pointer: an invisible hit area on a canvas.</summary>
public class EmptyGraphic : Graphic
{
    public override void DrawUi(UiDrawContext context)
    {
    }
}
