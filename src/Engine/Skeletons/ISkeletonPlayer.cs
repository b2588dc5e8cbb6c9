namespace Engine.Skeletons;

/// <summary>What the skeleton system ticks: the world skeleton and the canvas skeleton graphic.</summary>
internal interface ISkeletonPlayer
{
    void Tick(float deltaTime);
}
