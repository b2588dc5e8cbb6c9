namespace Game.Tables;

public sealed class AudioTables : BaseTable
{
    public AudioTable[] AudioArray { get; init; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(AudioArray);
    }
}
