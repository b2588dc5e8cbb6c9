/*
 * Takes sound rows from the AudioArray key for Init to add.
 */
namespace Game.Tables;

public sealed class AudioTables : BaseTable
{
    public AudioTable[] AudioArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(AudioArray);
    }
}
