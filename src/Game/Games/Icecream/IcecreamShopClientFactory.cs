using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>Sends customers to free counter places during a shop day, at most one per place and each character once.</summary>
public sealed class IcecreamShopClientFactory : Component
{
    /// <summary>How many counter places there are.</summary>
    public const int PLACES = 3;

    /// <summary>How many characters there are.</summary>
    public const int CHARACTERS = 6;

    private const float BUSY_WAIT = 0.5f;
    private const float FIRST_CLIENT_WAIT = 1f;
    private const float NEXT_CLIENT_WAIT = 5f;
    private const float AFTER_SEND_WAIT = 0.5f;

    private static readonly PerEngine<IcecreamShopClientFactory> _instances = new();

    private int _currentLevel;
    private bool[] _isCharacter = new bool[PLACES];
    private bool[] _isCharacterNum = new bool[CHARACTERS];
    private int _currentClientIndex;
    private bool _isFirstClient;
    private Coroutine? _sending;

    /// <summary>This scene's factory.</summary>
    public static IcecreamShopClientFactory? instance => _instances.current;

    /// <summary>True while the counter place is taken.</summary>
    public bool IsPlaceTaken(int index) => _isCharacter[index];

    /// <summary>True while the character is in use.</summary>
    public bool IsCharacterInUse(int character) => _isCharacterNum[character];

    /// <summary>Starts sending customers for a day of that level.</summary>
    public void Setting(int lv)
    {
        _currentLevel = lv;
        StopCoroutine(_sending);
        _sending = StartCoroutine(CCreateCharacter());
    }

    /// <summary>Stops sending and clears every place and character mark; customers present stay.</summary>
    public void Stop()
    {
        StopCoroutine(_sending);
        _sending = null;
        _isCharacter = new bool[PLACES];
        _isCharacterNum = new bool[CHARACTERS];
        _isFirstClient = false;
    }

    /// <summary>A customer left its place for good: the place and its character are free again.</summary>
    public void Release(int index, int character)
    {
        _isCharacter[index] = false;
        _isCharacterNum[character] = false;
    }

    /// <summary>Visits the places in turn and fills a free one after a wait.</summary>
    public IEnumerator CCreateCharacter()
    {
        while (true)
        {
            var index = _currentClientIndex;
            if (_isCharacter[index])
            {
                yield return new WaitForSeconds(BUSY_WAIT);
            }
            else
            {
                _isCharacter[index] = true;
                yield return new WaitForSeconds(_isFirstClient ? NEXT_CLIENT_WAIT : FIRST_CLIENT_WAIT);
                _isFirstClient = true;
                yield return CSendClient(index);
                yield return new WaitForSeconds(AFTER_SEND_WAIT);
            }
            _currentClientIndex = (_currentClientIndex + 1) % PLACES;
        }
    }

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);

    private IEnumerator CSendClient(int index)
    {
        var template = Resources.Load<GameObject>(IcecreamShopClient.TEMPLATE_PATH);
        if (template is null)
        {
            yield break;
        }
        var client = Instantiate(template, transform).GetComponent<IcecreamShopClient>()!;
        while (true)
        {
            var character = Random.Range(0, CHARACTERS);
            if (!_isCharacterNum[character])
            {
                _isCharacterNum[character] = true;
                client.Setting(_currentLevel, index, character);
                yield break;
            }
            yield return null;
        }
    }
}
