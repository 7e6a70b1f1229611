using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// Groups the interface elements under its object so they can be concealed together: a
/// concealed element is not drawn and the pointer passes through it, yet the keys bound to its
/// controls still press them, as long as nothing shown covers them. On-screen controls are
/// concealed this way for players with a keyboard or a gamepad.
/// </summary>
public sealed class ControlGroup : Component
{
    private bool _concealed;

    /// <summary>Whether the elements under this object are concealed.</summary>
    public bool Concealed
    {
        get => _concealed;
        set
        {
            if (_concealed == value)
                return;
            _concealed = value;
            if (Owner is not null)
                Host.Interface.MarkDirty();
        }
    }
}
