/*
 * Holds the speaking book's whole content as one constant-like table, built when the class is
 * first used and then only read. Each entry pairs a theme with two arrays of SpeakingBookThing,
 * left page then right, so a reader reaches a picture by spread, side and slot. There are thirteen
 * spreads with six pictures each, 78 in all. The rows carry no ids: a spread is known just by its
 * place in the array.
 */
namespace Pellowick.Content;

/// <summary>The speaking book's spreads in page order, each on a theme a young child knows, three pictures a page.</summary>
internal static class SpeakingBookSpreads
{
    /// <summary>
    /// Array order is page order, so inserting a row moves every later spread along by one. The pen
    /// can't serve as a key, since SkyBlue is used for both the sea and the weather. Texts are
    /// positional, Korean before English, and all are strings, so the compiler won't notice a
    /// swapped pair. A thing's first argument names what is painted and may differ from its English
    /// word: "IceCream" against "Ice Cream", "YoYo" against "Yo-yo", "SplatRed" against "Red". The
    /// readonly keyword protects the array reference, not its elements.
    /// </summary>
    public static readonly SpeakingBookSpread[] all =
    [
        new("Orange", "농장 동물", "On the Farm",
            [new("Cow", "소", "Cow"), new("Pig", "돼지", "Pig"), new("Sheep", "양", "Sheep")],
            [new("Dog", "강아지", "Dog"), new("Cat", "고양이", "Cat"), new("Duck", "오리", "Duck")]),
        new("Yellow", "동물원", "At the Zoo",
            [new("Lion", "사자", "Lion"), new("Elephant", "코끼리", "Elephant"), new("Giraffe", "기린", "Giraffe")],
            [new("Zebra", "얼룩말", "Zebra"), new("Bear", "곰", "Bear"), new("Fox", "여우", "Fox")]),
        new("SkyBlue", "바다", "In the Sea",
            [new("Fish", "물고기", "Fish"), new("Whale", "고래", "Whale"), new("Octopus", "문어", "Octopus")],
            [new("Crab", "게", "Crab"), new("Turtle", "거북이", "Turtle"), new("Penguin", "펭귄", "Penguin")]),
        new("LightGreen", "작은 친구들", "Little Friends",
            [new("Butterfly", "나비", "Butterfly"), new("Bee", "꿀벌", "Bee"), new("Ladybug", "무당벌레", "Ladybug")],
            [new("Snail", "달팽이", "Snail"), new("Frog", "개구리", "Frog"), new("Bird", "새", "Bird")]),
        new("Red", "과일", "Fruit",
            [new("Apple", "사과", "Apple"), new("Banana", "바나나", "Banana"), new("Grapes", "포도", "Grapes")],
            [new("Strawberry", "딸기", "Strawberry"), new("Watermelon", "수박", "Watermelon"), new("Cherry", "체리", "Cherry")]),
        new("Pink", "맛있는 간식", "Yummy Treats",
            [new("IceCream", "아이스크림", "Ice Cream"), new("Cake", "케이크", "Cake"), new("Candy", "사탕", "Candy")],
            [new("Donut", "도넛", "Donut"), new("Pizza", "피자", "Pizza"), new("Milk", "우유", "Milk")]),
        new("Blue", "탈것", "Things That Go",
            [new("Car", "자동차", "Car"), new("Bus", "버스", "Bus"), new("Train", "기차", "Train")],
            [new("Airplane", "비행기", "Airplane"), new("Boat", "배", "Boat"), new("Rocket", "로켓", "Rocket")]),
        new("Brown", "우리 집", "At Home",
            [new("House", "집", "House"), new("Cup", "컵", "Cup"), new("Teapot", "주전자", "Teapot")],
            [new("Clock", "시계", "Clock"), new("Book", "책", "Book"), new("Key", "열쇠", "Key")]),
        new("SkyBlue", "날씨와 하늘", "Weather and Sky",
            [new("Sun", "해", "Sun"), new("Cloud", "구름", "Cloud"), new("Rainbow", "무지개", "Rainbow")],
            [new("Umbrella", "우산", "Umbrella"), new("Snowman", "눈사람", "Snowman"), new("Moon", "달", "Moon")]),
        new("Purple", "색깔", "Colours",
            [new("SplatRed", "빨간색", "Red"), new("SplatOrange", "주황색", "Orange"), new("SplatYellow", "노란색", "Yellow")],
            [new("SplatGreen", "초록색", "Green"), new("SplatBlue", "파란색", "Blue"), new("SplatPurple", "보라색", "Purple")]),
        new("Emerald", "장난감", "Toys",
            [new("Ball", "공", "Ball"), new("Balloon", "풍선", "Balloon"), new("Kite", "연", "Kite")],
            [new("YoYo", "요요", "Yo-yo"), new("Robot", "로봇", "Robot"), new("Xylophone", "실로폰", "Xylophone")]),
        new("Indigo", "옷과 모자", "Clothes",
            [new("Hat", "모자", "Hat"), new("Shirt", "셔츠", "Shirt"), new("Sock", "양말", "Sock")],
            [new("Shoe", "신발", "Shoe"), new("Glasses", "안경", "Glasses"), new("Crown", "왕관", "Crown")]),
        new("Green", "꽃밭", "In the Garden",
            [new("Flower", "꽃", "Flower"), new("Tulip", "튤립", "Tulip"), new("Tree", "나무", "Tree")],
            [new("Leaf", "나뭇잎", "Leaf"), new("Mushroom", "버섯", "Mushroom"), new("Cactus", "선인장", "Cactus")]),
    ];
}
