using Engine.Templates;

namespace Game.DevTools;

/// <summary>The developer tools' components that templates and scenes name.</summary>
public static class DevToolComponents
{
    public static void RegisterAll()
    {
        ComponentRegistry.Register<UIGMPanelEntity>();
        ComponentRegistry.Register<GUIPanel>();
        ComponentRegistry.Register<Test>();
        ComponentRegistry.Register<TestMove>();
        ComponentRegistry.Register<TestSkill>();
    }
}
