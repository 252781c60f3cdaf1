namespace Vantor.CubeCut;

public sealed partial class PhysicsKnife
{
    /// <summary>The model follows the finger; its deepest point in this cut drives the progress.</summary>
    public void UpdateKnifePos(Vector3 p)
    {
        if (model is null) return;
        float y = Mathf.Clamp(p.Y + offset.Y, minY, maxY);
        float x = Mathf.Clamp(p.X + offset.X, minX, maxX);
        float z = p.Z + offset.Z;
        float previous = model.localPosition.Y;
        model.localPosition = new Vector3(x, y, z);
        if (moving) return;

        float dt = Time.deltaTime;
        if (inputQueue.Sum(e => e.time) >= maxInputQueueTime) inputQueue.Dequeue();
        inputQueue.Enqueue((dt, previous - y));
        float span = inputQueue.Sum(e => e.time);
        moveSpeed = span > 0f ? inputQueue.Sum(e => e.drop) / span : 0f;
        lowestPosY = Math.Min(lowestPosY, y);
        float e = nextPieceTriggerY == minY ? 0f : Mathf.Clamp01((lowestPosY - nextPieceTriggerY) / (minY - nextPieceTriggerY));
        AudioManager.instance?.SetLoopingSFXVolume(0f);

        if (IsReadyToCut)
        {
            if (e > epsilon)
            {
                StartCut();
                cuttingProgress = e;
                // a stroke so quick that it reaches the board in the frame the cut starts still ends the cut
                if (e + epsilon >= 1f) HitBoard();
            }
            else cuttingProgress = 0f;
            return;
        }

        if (lowestPosY <= nextPieceTriggerY && e > cuttingProgress)
        {
            float span2 = speedRange.Y - speedRange.X;
            AudioManager.instance?.SetLoopingSFXVolume(span2 == 0f ? 0f : Mathf.Clamp01((moveSpeed - speedRange.X) / span2));
            cuttingProgress = e;
            if (e + epsilon >= 1f) HitBoard();
        }

        if (Mathf.Approximately(cuttingProgress, 1f) && y >= nextPieceTriggerY)
        {
            IsReadyToCut = true;
            lowestPosY = maxY;
            cuttingProgress = 0f;
            RaiseFree();
        }
    }

    void HitBoard()
    {
        AudioManager.instance?.PlaySFX(BoardHit, 1f);
        OnDoneCutting();
    }
}
