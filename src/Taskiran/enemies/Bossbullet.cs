namespace Taskiran.Enemies;

/// <summary>A boss bullet of the first bullet template.</summary>
public class Bossbullet : BossMermisi;
