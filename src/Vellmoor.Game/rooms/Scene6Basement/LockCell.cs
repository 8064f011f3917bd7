using Vellmoor.Engine;

namespace Scene6Basement;

/// <summary>
/// One spinning cell of the cellar lock: shows a digit for <see cref="stopTime"/>, blurs for <see cref="moveTime"/>
/// on its way to the next, and is caught by a tap only while a digit is shown. While it turns the digit is seen
/// rolling up out of the window and the next one rolling in, and each digit lands with a tick, so a first look
/// already tells that the reels move.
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
    /// <summary>How far (world units) a digit rolls out of and into the window during a turn.</summary>
    public float rollDistance = 0.55f;
    /// <summary>Plays as each new digit lands.</summary>
    public AudioSource? tick;

    private Vector3 _digitRest;
    private bool _restKnown;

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
                    moveTimer = 0;
                    Roll(0);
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
                    tick?.Play();
                }
                else
                {
                    moveTimer += Time.deltaTime;
                    Roll(moveTime > 0 ? MathF.Min(1f, moveTimer / moveTime) : 1f);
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

    /// <summary>
    /// The digit's place in a turn: the shown one rolls up and fades over the first half, the next one rolls in
    /// from below over the second.
    /// </summary>
    private void Roll(float progress)
    {
        if (imgNum == null) return;
        RememberRest();
        var outgoing = progress < 0.5f;
        var k = outgoing ? progress * 2f : (progress - 0.5f) * 2f;
        var next = numbers.Count == 0 ? 0 : (CurrentNumber + 1) % numbers.Count;
        var index = outgoing ? CurrentNumber : next;
        if (index >= 0 && index < numbers.Count) imgNum.sprite = numbers[index];
        var offset = outgoing ? k * rollDistance : (k - 1f) * rollDistance;
        imgNum.transform.localPosition = _digitRest + new Vector3(0, offset, 0);
        var c = imgNum.color;
        imgNum.color = new Color(c.r, c.g, c.b, outgoing ? 1f - k * 0.7f : 0.3f + k * 0.7f);
        imgNum.gameObject.SetActive(true);
    }

    private void RememberRest()
    {
        if (_restKnown || imgNum == null) return;
        _digitRest = imgNum.transform.localPosition;
        _restKnown = true;
    }

    private void ShowDigit()
    {
        if (imgNum == null) return;
        RememberRest();
        imgNum.transform.localPosition = _digitRest;
        var c = imgNum.color;
        imgNum.color = new Color(c.r, c.g, c.b, 1f);
        imgNum.gameObject.SetActive(true);
        if (CurrentNumber >= 0 && CurrentNumber < numbers.Count) imgNum.sprite = numbers[CurrentNumber];
    }
}
