namespace Starfreight.State;

public partial class GameData
{
    /// <summary>
    /// The first store created becomes the one for the whole run and survives every change of
    /// screen; a later one, from a screen opened again, removes itself and changes nothing.
    /// </summary>
    protected override void Awake()
    {
        if (dataControl is null)
        {
            Platform.Screens.KeepAlive(Node);
            dataControl = this;
        }
        else if (dataControl != this)
        {
            Node.Destroy();
        }
    }
}
