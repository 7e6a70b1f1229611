namespace HorseSiege.Platform.Audio;

public sealed partial class AudioSource
{
    /// <summary>
    /// Plays the clip from the current <see cref="Time"/>: from 0 after a stop or a finished
    /// clip, from where it was after a pause or a seek. Playing a playing source changes nothing.
    /// </summary>
    public void Play()
    {
        if (!CanSound("Play"))
            return;
        if (_clip is null)
        {
            Warn("Play ignored, no clip");
            return;
        }
        IsPlaying = true;
        Revision++;
    }

    /// <summary>Plays a clip once over whatever plays; it does not touch the main clip's state.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (clip is null)
        {
            Warn("PlayOneShot ignored, no clip");
            return;
        }
        if (!CanSound("PlayOneShot"))
            return;
        if (_oneShots.Count >= MaxOneShots)
            _oneShots.RemoveAt(0);
        float v = float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0f, 1f);
        _oneShots.Add(new OneShotVoice(clip, v, 0, Host.Audio.NextVoiceSerial()));
        Revision++;
    }

    /// <summary>Stops the clip and the one-shots and rewinds to 0.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _time = 0;
        _oneShots.Clear();
        Revision++;
    }

    /// <summary>Stops the clip where it is; a later <see cref="Play"/> carries on from there.</summary>
    public void Pause()
    {
        IsPlaying = false;
        Revision++;
    }

    /// <summary>Moves the positions on by <paramref name="dt"/> seconds of real time.</summary>
    internal void Advance(float dt)
    {
        if (IsPlaying && _clip is not null)
            AdvanceMain(dt, _clip.Length);
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            float position = voice.Position + dt;
            if (position >= voice.Clip.Length)
                _oneShots.RemoveAt(i);
            else
                _oneShots[i] = voice with { Position = position };
        }
    }

    // Reaching the end is not a revision: a device plays the same clip out by itself.
    private void AdvanceMain(float dt, float length)
    {
        float t = _time + dt;
        if (t < length)
        {
            _time = t;
        }
        else if (_loop && length > 0)
        {
            _time = t % length;
        }
        else
        {
            IsPlaying = false;
            _time = 0;
        }
    }

    private bool CanSound(string call)
    {
        if (Owner is null)
            throw new InvalidOperationException($"AudioSource.{call}: the source is not on an object yet.");
        if (IsActiveAndEnabled)
            return true;
        Warn($"{call} ignored, the source is disabled or its object inactive");
        return false;
    }
}
