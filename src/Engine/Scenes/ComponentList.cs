namespace Engine.Scenes;

/// <summary>
/// A list of registered components that is safe to add to during a pass: a pass covers what was there
/// when it began, and dead entries are dropped after it, without allocating.
/// </summary>
internal sealed class ComponentList
{
    private Component[] items = new Component[64];
    private int depth;

    public int Count { get; private set; }

    public Component this[int index] => items[index];

    public void Add(Component c)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++] = c;
    }

    public int BeginPass()
    {
        depth++;
        return Count;
    }

    public void EndPass()
    {
        if (--depth > 0)
        {
            return;
        }

        var write = 0;
        for (var i = 0; i < Count; i++)
        {
            if (items[i].Registered)
            {
                items[write++] = items[i];
            }
        }

        Array.Clear(items, write, Count - write);
        Count = write;
    }
}
