namespace Oriel;

/// <summary>Stand-in members of the character that the camera and the waypoints read and write.</summary>
public partial class Character
{
    public bool cameraFollow = true;
    public int race;
    public bool hasPupil;
    public MovePoint? moveTarget;
    /// <summary>Performed when the character arrives at <see cref="moveTarget"/>.</summary>
    public Command? pendingCommand;
}
