namespace Taskiran.Enemies;

/// <summary>A boss bullet of the second bullet template; it flies exactly as <see cref="Bossbullet"/> does.</summary>
public class bossattack : BossMermisi;
