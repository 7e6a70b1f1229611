using System.Globalization;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// What this level has put into the shop's coin balance: the balance when the level opened
/// is noted, and the labels show how far it has risen since (the coins ridden through), and
/// the balance itself. The level score is another number, of the red balls: coins never
/// raise it, so a coin card showing the score would read 0 while the balance grows.
/// </summary>
public sealed class LevelCoins : Behaviour
{
    /// <summary>Preference key of the balance the level's coins raise (the shop's).</summary>
    public string CoinsKey = "";

    /// <summary>Show the coins earned in this level, as a number ("30").</summary>
    public Text[] EarnedLabels = Array.Empty<Text>();

    /// <summary>Show the coins earned with a plus sign ("+30"), as a panel's headline.</summary>
    public Text[] GainLabels = Array.Empty<Text>();

    /// <summary>Show the whole balance ("280").</summary>
    public Text[] BalanceLabels = Array.Empty<Text>();

    private float _atStart;
    private int _earnedShown = int.MinValue, _balanceShown = int.MinValue;

    /// <summary>Coins earned since the level opened; never below 0.</summary>
    public int Earned => Whole(MathF.Max(0, Balance - _atStart));

    /// <summary>The balance as the store holds it now.</summary>
    public float Balance => CoinsKey.Length == 0 ? 0 : Prefs.GetFloat(CoinsKey);

    // Noted as the level is made, before anything in it can be ridden through.
    protected override void OnCreated()
    {
        _atStart = Balance;
        Show();
    }

    // Also while game time stands still: an end panel shows the final figures.
    protected override void OnFrame() => Show();

    private void Show()
    {
        int earned = Earned, balance = Whole(Balance);
        if (earned != _earnedShown)
        {
            _earnedShown = earned;
            Span<char> text = stackalloc char[16];
            text[0] = '+';
            earned.TryFormat(text[1..], out int length, default, CultureInfo.CurrentCulture);
            foreach (var label in EarnedLabels)
                label?.Write(text[1..(length + 1)]);
            foreach (var label in GainLabels)
                label?.Write(text[..(length + 1)]);
        }
        if (balance != _balanceShown)
        {
            _balanceShown = balance;
            foreach (var label in BalanceLabels)
                label?.Write(balance, CultureInfo.CurrentCulture);
        }
    }

    // Coins come in whole tens; a balance from a fractional AddCoins amount still shows whole.
    private static int Whole(float value) => (int)MathF.Round(Math.Clamp(value, int.MinValue / 2f, int.MaxValue / 2f));
}
