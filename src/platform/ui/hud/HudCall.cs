namespace Kestrun.Platform;

/// <summary>A message that scene data wires to a control. It carries the argument that is set, if any.</summary>
public sealed class HudCall
{
    public SceneObject? target;
    public string message = "";
    public float? number;
    public int? integer;
    public bool? flag;

    internal void Send()
    {
        if (!target.Exists() || message.Length == 0)
            return;

        if (number is not null)
            target.Send(message, number.Value);
        else if (integer is not null)
            target.Send(message, integer.Value);
        else if (flag is not null)
            target.Send(message, flag.Value);
        else
            target.Send(message);
    }
}
