using Game.UI;

namespace Game.Tests.UI;

// Panels over templates made in code, one class per template name.
public sealed class PanelA(UIOpenParameterBase? param) : UIBasePanel(nameof(PanelA), param)
{
    public List<UIOpenParameterBase?> Shown { get; } = [];

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        Shown.Add(param);
    }
}

public sealed class PanelB(UIOpenParameterBase? param) : UIBasePanel(nameof(PanelB), param);

public sealed class PanelC(UIOpenParameterBase? param) : UIBasePanel(nameof(PanelC), param);

public sealed class PanelD(UIOpenParameterBase? param) : UIBasePanel(nameof(PanelD), param);

public sealed class PanelE(UIOpenParameterBase? param) : UIBasePanel(nameof(PanelE), param);

public sealed class ScaleDialog(UIOpenParameterBase? param) : CenterScaleOpenPanel(nameof(ScaleDialog), param);

/// <summary>Sets a field in its constructor body: a template that arrives at once must still find it set.</summary>
public sealed class EagerPanel : UIBasePanel
{
    private readonly List<string> created;

    public EagerPanel(UIOpenParameterBase? param)
        : base(nameof(EagerPanel), param) => created = [];

    public int CreatedCount => created.Count;

    protected override void OnCreate()
    {
        base.OnCreate();
        created.Add("made");
    }
}
