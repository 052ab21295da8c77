using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>A passer-by of the title scene: walks along a direction and starts again from its start every <see cref="time"/> seconds.</summary>
public sealed class TitleWalk : Component, IUpdate
{
    private Vector3 offset;

    public float time = 60f;
    public bool vectorWalk;
    public Vector3 direction;
    public float speed;

    private float t;

    protected override void OnStarted() => offset = Transform.Position;

    public void Update()
    {
        if (vectorWalk) Transform.Position = MathX.MoveTowards(Transform.Position, Transform.Position + direction, Time.Delta * speed);
        if (t > time)
        {
            t = 0f;
            Transform.Position = offset;
        }
        t += Time.Delta;
    }
}
