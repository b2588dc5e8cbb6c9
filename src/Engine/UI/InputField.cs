/*
 * Keeps one string and lets every change to it pass through SetText, which applies the length
 * limit, updates the label and placeholder, and notifies listeners if asked. A click leads to
 * Focus, which selects the object and subscribes to the pointer router's presses; while focused,
 * Update turns the frame's keys into a new text. Enter, a press outside the field or disabling it
 * leads to EndEdit, which undoes the subscription and reports the final text.
 */
using Engine.Events;
using Engine.Input;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A one-line text field: a click focuses it, typed characters go in (Backspace takes the last one),
/// Enter or a press anywhere else ends the edit. The label shows the text; the placeholder shows while it
/// is empty. <see cref="Text"/> can be read at any time (the cheat panel reads it on a button's click).
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = "";
    private Listeners<string>? onValueChanged;
    private Listeners<string>? onEndEdit;
    /// <summary>
    /// Kept in a field so that EndEdit removes the same delegate that Focus added.
    /// </summary>
    private Action<SceneObject?>? pressedElsewhere;

    public TextLabel? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        // Setting from code notifies listeners like typing does, and null becomes an empty string,
        // so the stored text is never null.
        set => SetText(value ?? "", notify: true);
    }

    public Listeners<string> OnValueChanged
    {
        get
        {
            EnsureListeners();
            return onValueChanged!;
        }
    }

    public Listeners<string> OnEndEdit
    {
        get
        {
            EnsureListeners();
            return onEndEdit!;
        }
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            Focus();
        }
    }

    public void Focus()
    {
        // Without this guard a second click would subscribe again, and the single removal in
        // EndEdit would leave one handler behind.
        if (IsFocused)
        {
            return;
        }

        IsFocused = true;
        PointerRouter.Current.SetSelectedGameObject(SceneObject);
        pressedElsewhere ??= hit =>
        {
            if (!IsSelfOrChild(hit))
            {
                EndEdit();
            }
        };
        PointerRouter.Current.Pressed += pressedElsewhere;
    }

    public void EndEdit()
    {
        // Several paths can end the same edit, so an unfocused field returns here and listeners
        // hear of each edit once.
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        PointerRouter.Current.Pressed -= pressedElsewhere;
        // Clears the selection only while it is still this object, so one that has already moved
        // to another control is kept.
        if (PointerRouter.Current.SelectedObject == SceneObject)
        {
            PointerRouter.Current.SetSelectedGameObject(null);
        }

        OnEndEdit.Invoke(text);
    }

    protected override void Update(float deltaTime)
    {
        if (!IsFocused)
        {
            return;
        }

        var input = InputState.Current;
        var value = text;
        if (input.WentDownThisFrame(KeyCodes.Backspace) && value.Length > 0)
        {
            // A character outside the basic plane takes two chars, and both halves go together: a
            // letter followed by an emoji has length 3 and becomes length 1.
            value = value[..^(char.IsLowSurrogate(value[^1]) && value.Length > 1 ? 2 : 1)];
        }

        // Each character is checked against the value built so far, so the limit holds within a
        // frame: with limit 3 and "12", typing "345" gives "123".
        foreach (var c in input.TypedThisFrame)
        {
            if (Accepts(value, c))
            {
                value += c;
            }
        }

        // One call covers the whole frame, so listeners hear at most one change from it, and none
        // if the text ends up the same.
        SetText(value, notify: true);
        // Comes after SetText so that the end-edit listeners receive characters typed in this same
        // frame.
        if (input.WentDownThisFrame(KeyCodes.Enter))
        {
            EndEdit();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    private bool Accepts(string value, char c)
    {
        if (CharacterLimit > 0 && value.Length >= CharacterLimit)
        {
            return false;
        }

        // A minus passes only into an empty value, so "-" alone is a possible text and readers
        // must expect it. Text set from code is not filtered here.
        return ContentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && value.Length == 0),
            _ => true,
        };
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        // An unchanged text still refreshes, which brings a newly assigned or altered label back
        // in line, but notifies nobody.
        if (value == text)
        {
            Refresh();
            return;
        }

        // Stored before the notification, so a listener that reads Text sees the new value.
        text = value;
        Refresh();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void Refresh()
    {
        if (TextComponent.IsAlive())
        {
            TextComponent.RichText = false;
            TextComponent.Text = text;
        }

        if (Placeholder.IsAlive())
        {
            Placeholder.Enabled = text.Length == 0;
        }
    }

    private bool IsSelfOrChild(SceneObject? hit)
    {
        // Walks up from the hit object. A null hit skips the loop and counts as a press elsewhere.
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == SceneObject)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Both lists are created together, so checking the owner of the first is enough for both.
    /// </summary>
    private void EnsureListeners()
    {
        // A clone starts with no listeners of its own.
        if (onValueChanged is null || !ReferenceEquals(onValueChanged.Owner, this))
        {
            onValueChanged = new Listeners<string> { Owner = this };
            onEndEdit = new Listeners<string> { Owner = this };
        }
    }
}
