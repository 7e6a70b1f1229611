namespace HorseSiege.Platform.Services;

public sealed partial class HouseAds
{
    public void ShowInterstitial(int? advertiser, Action? closed) => Enqueue(Card(rewarded: false, closed, null));

    public void ShowRewardedVideo(int? advertiser, Action<bool>? completed) => Enqueue(Card(rewarded: true, null, completed));

    private PendingCard Card(bool rewarded, Action? closed, Action<bool>? completed)
    {
        var card = _spareCards.Count > 0 ? _spareCards.Pop() : new PendingCard();
        card.Rewarded = rewarded;
        card.Closed = closed;
        card.Completed = completed;
        return card;
    }

    /// <summary>Closes the card early (the close control, once it works). False when it cannot yet.</summary>
    public bool CloseCard()
    {
        if (_card is null || _host.Time.RealSeconds - _cardShownAt < CloseAfter)
            return false;
        Finish(ranFullTime: false);
        return true;
    }

    private void Enqueue(PendingCard card)
    {
        _queue.Enqueue(card);
        if (_queue.Count > MaxWaitingCards)
            Report(_queue.Dequeue(), ranFullTime: false);
        if (_card is null)
            ShowNext();
    }

    /// <summary>Shows the next waiting card if there is room for it; drawn cards need a card space.</summary>
    private void ShowNext()
    {
        if (_queue.Count == 0 || (Draws && CardSpace() is null))
            return;
        var next = _queue.Dequeue();
        _card = next;
        _cardShownAt = _host.Time.RealSeconds;
        var tip = NextTip();
        if (Draws)
            ShowCardPanel(next.Rewarded, tip);
    }

    private void Finish(bool ranFullTime)
    {
        var card = _card!;
        _card = null;
        if (Draws)
            HideCardPanel();
        Report(card, ranFullTime);
        ShowNext();
    }

    private void Report(PendingCard card, bool ranFullTime)
    {
        var (closed, completed) = (card.Closed, card.Completed);
        card.Closed = null;
        card.Completed = null;
        _spareCards.Push(card);
        try
        {
            if (completed is not null)
                completed(ranFullTime);
            else
                closed?.Invoke();
        }
        catch (Exception e)
        {
            _host.Log.Write($"Ad callback failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>A card asked for: an interstitial reports to <see cref="Closed"/>, a rewarded video to <see cref="Completed"/>.</summary>
    private sealed class PendingCard
    {
        public bool Rewarded;
        public Action? Closed;
        public Action<bool>? Completed;
    }
}
