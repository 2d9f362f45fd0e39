namespace Tornelo.Foundation;

/// <summary>The button of its node together with its label.</summary>
public class TextButton : Component
{
    Button? m_button;
    Text? m_text;

    public virtual Button button => m_button ??= Node.Require<Button>();

    public virtual Listeners onClick => button.Clicked;

    /// <summary>The first text on or below the node, inactive ones included.</summary>
    public virtual Text? text => m_text ??= Node.AllBelow<Text>().FirstOrDefault();

    public virtual bool interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }
}
