namespace Taskiran;

/// <summary>A boss bullet of the first bullet template.</summary>
public class Bossbullet : BossMermisi;
