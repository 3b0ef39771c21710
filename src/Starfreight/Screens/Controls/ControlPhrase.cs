namespace Starfreight.Screens.Controls;

/// <summary>
/// A screen's actions as its row of the controls tells them: the keys, then what they do. Actions
/// told together (the lens's two keys, a row up or down) share one text, their keys written
/// with a slash between them. The gamepad's buttons for the keys are told with the same text,
/// or a shorter one where a player holding a gamepad needs less.
/// </summary>
public sealed class ControlPhrase
{
    public ControlPhrase(string text, string? onPad, params PlayerAction[] actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        if (actions.Length == 0)
            throw new ArgumentException("A phrase tells at least one action.", nameof(actions));
        Text = text;
        OnPad = onPad ?? text;
        Actions = actions;
    }

    public string Text { get; }

    /// <summary>The text beside the gamepad's buttons.</summary>
    public string OnPad { get; }

    public IReadOnlyList<PlayerAction> Actions { get; }

    /// <summary>An action told as it names itself.</summary>
    public static implicit operator ControlPhrase(PlayerAction action) => Of(action);

    public static ControlPhrase Of(PlayerAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return new(action.Does, null, action);
    }
}
