using Vellmoor.Engine;

namespace Scene6Basement;

/// <summary>
/// One spinning cell of the cellar lock: shows a digit for <see cref="stopTime"/>, blurs for <see cref="moveTime"/>
/// on its way to the next, and is caught by a tap only while a digit is shown.
/// </summary>
public class LockCell : Behaviour, IPointerDownHandler
{
    public Sprite? freeCell, lockCell, blurCell;
    /// <summary>Digit pictures: index i shows the code digit i + 1.</summary>
    public List<Sprite?> numbers = new();
    public SpriteRenderer? imgCell, imgNum;
    public float stopTime = 1f;
    public float moveTime = 0.5f;
    public float stopTimer, moveTimer;

    public LockCellState CurrentState;
    public int CurrentNumber;

    public int CurrentCodeNumber => CurrentNumber + 1;

    protected override void Awake() => Unlock();

    protected override void Update()
    {
        switch (CurrentState)
        {
            case LockCellState.STOP:
                if (stopTimer > stopTime)
                {
                    stopTimer = 0;
                    CurrentState = LockCellState.MOVE;
                    if (imgCell != null) imgCell.sprite = blurCell;
                    imgNum?.gameObject.SetActive(false);
                    moveTimer = 0;
                }
                else
                {
                    stopTimer += Time.deltaTime;
                }
                break;
            case LockCellState.MOVE:
                if (moveTimer > moveTime)
                {
                    CurrentNumber = numbers.Count == 0 ? 0 : (CurrentNumber + 1) % numbers.Count;
                    Unlock();
                }
                else
                {
                    moveTimer += Time.deltaTime;
                }
                break;
        }
    }

    public void Unlock()
    {
        CurrentState = LockCellState.STOP;
        stopTimer = 0;
        ShowDigit();
        if (imgCell != null) imgCell.sprite = freeCell;
    }

    public void Lock()
    {
        CurrentState = LockCellState.LOCK;
        if (imgCell != null) imgCell.sprite = lockCell;
        ShowDigit();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (CurrentState == LockCellState.STOP) Lock();
        else if (CurrentState == LockCellState.LOCK) Unlock();
    }

    private void ShowDigit()
    {
        if (imgNum == null) return;
        imgNum.gameObject.SetActive(true);
        if (CurrentNumber >= 0 && CurrentNumber < numbers.Count) imgNum.sprite = numbers[CurrentNumber];
    }
}
