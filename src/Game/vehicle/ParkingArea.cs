using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Vehicles;

/// <summary>One parking spot: shows the countdown, and once parked shows it, hides its cash and removes its root.</summary>
public class ParkingArea : Component
{
    public float parkingTime = 5f;
    public bool _AreaParked;
    public Sprite _ParkedSprite = null!;
    public Picture m_ParkingImage = null!;
    public Speaker m_ParkingAudioSource = null!;
    public SoundClip _ParkingSound = null!;
    public SoundClip _ParkedSound = null!;
    public SceneObject _CashObjects = null!;

    /// <summary>Setting it true runs the completion effects.</summary>
    public bool AreaParked
    {
        get => _AreaParked;
        set
        {
            _AreaParked = value;
            if (value)
            {
                AreaIsParked();
            }
        }
    }

    /// <summary>Drains the image by the time left and keeps the parking sound going.</summary>
    public void RunningTimer(float m_timer)
    {
        m_ParkingImage.FillFraction = m_timer / parkingTime;
        if (!m_ParkingAudioSource.IsPlaying)
        {
            m_ParkingAudioSource.Clip = _ParkingSound;
            m_ParkingAudioSource.Play();
        }
    }

    public void StoppingTimer(float m_timer)
    {
        m_ParkingImage.FillFraction = 1f;
        m_ParkingAudioSource.Stop();
    }

    public void AreaIsParked()
    {
        m_ParkingAudioSource.Stop();
        m_ParkingImage.SpriteOverride = _ParkedSprite;
        m_ParkingAudioSource.PlayOverlapping(_ParkedSound);
        _CashObjects.Deactivate();
        // Game seconds: a game paused right after the parking keeps the spot on show.
        Destroy(Transform.Parent!.SceneObject, 1f);
    }

    public void AreaParkingFailed()
    {
    }
}
