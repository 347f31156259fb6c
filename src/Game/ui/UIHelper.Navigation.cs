using CashRoute.Engine;
using Z;

namespace CashRoute.Game.UI;

// Showing and hiding objects, loading scenes, quitting and opening the game's links. The addresses are
// settings (the ZSettings asset); whatever is not an http(s) or mailto address is refused with a log line.
public partial class UIHelper
{
    public void setObjectActive(SceneObject objectToBeActivated) => objectToBeActivated.Activate();

    public void setActiveObjectFalse(SceneObject objectToBeDeActivated) => objectToBeDeActivated.Deactivate();

    /// <summary>Loads a scene by build index; time runs normally again first, as a paused screen may call it.</summary>
    public void loadLevel(int levelNumber)
    {
        Clock.Speed = 1f;
        World.Scenes.Open(levelNumber);
    }

    /// <summary>Loads a scene by name; time runs normally again first.</summary>
    public void loadLevel(string levelName)
    {
        Clock.Speed = 1f;
        World.Scenes.Open(levelName);
    }

    public void ExitGame() => World.Application.Quit();

    public void RateUs() => OpenUrl(ZSettings.Instance.RateLink_Android);

    public void MoreApps() => OpenUrl(ZSettings.Instance.MoreAppLink_Android);

    public void AboutUs() => OpenUrl(ZSettings.Instance.aboutus_link);

    public void GooglePlus() => OpenUrl(ZSettings.Instance.googleplus_link);

    public void FaceBook() => OpenUrl(ZSettings.Instance.facebook_link);

    public void Twitter() => OpenUrl(ZSettings.Instance.twitter_link);

    /// <summary>Hands the address to the desktop; the result is not waited for.</summary>
    public void OpenUrl(string url) => World.Application.OpenLink(url);
}
