namespace LostEmperor.Game.Core;

/// <summary>
/// The game's vocabulary: the settings keys its progress lives under and the per-level hint, success
/// and failure texts and the goal captions, indexed by the 0-based level index. The hints of level indexes 1 and 27 are
/// difficulty switches: asking for them also sets the running level's speed to 1.
/// </summary>
public static class Date
{
    public const string COIN = "COIN";
    public const string LEVEL = "LEVEL";
    public const string ONEPLAY = "ONEPLAY";

    private static readonly string[] Prompts =
    {
        "逆时针转动时针！",
        "降低难度",
        "这公交车需要投币",
        "谢谢你玩我们的游戏哟",
        "日历！",
        "晃动手机",
        "别被撞到",
        "选我，我是煤老板",
        "这煤老板这个长相。。。。",
        "我记得书包里带了好东西啊",
        "我喜欢把钥匙放消防栓里",
        "看来得花点钱才行了！",
        "得找个东西搭把手才好",
        "透过猫眼看下后妈在干什么吧！",
        "看下桌子上有没什么东西",
        "时钟拨到晚上9点到早上8点之前，然后要关灯才能睡啊",
        "时间时间，自然是顺时针啦。",
        "你和小丽应该没有血缘关系吧！",
        "这太阳怎么好，当然要和太阳一起拍啊！",
        "这血渍看着形状很奇怪啊",
        "书架上的书的数量看着很有规律啊！",
        "这婚纱照看着怪美咧！",
        "皇帝兜里好像放了什么东西？",
        "东莞吧，那地方不错。",
        "这得做B超才知道吧！",
        "手机放平，然后左右摇动",
        "仔细和他们两依次说说话，看能不能获得线索。",
        "功能改为降低游戏难度",
        "这关还需要提示？",
        "请跳过这一关，这剧情你承受不了的……",
        "大哈只爱小翠，不爱后妈，然后。。。",
        "这一页纸只写这么几个字？",
        "他好像是在讲一个故事？",
        "好像都可以叫吼？",
        "转到13点",
        "谢谢你们玩这个游戏哟",
    };

    private static readonly string[] Wins =
    {
        "时光机启动，回到过去，走着！",
        "这时空隧道太惊险了！",
        "走走走，上学去咯！",
        "于是，皇上就这样被拐走了",
        "这墙上的照片是谁和谁的合影？",
        "看来有机会逃走了！",
        "然而，可怜的皇上，最后还是被抓回去了",
        "从此，皇帝被卖到了煤老板家，成了富二代！",
        "感觉煤老板和皇帝是近亲啊？！",
        "这耳机质量真是好啊！",
        "玩游戏去咯！",
        "果然还是有钱使得鬼推磨啊！",
        "幸好平时放了一把钥匙在这里备用！",
        "呀，那不是隔壁王叔叔么？",
        "呀，这个人，怎么看起来这么眼熟？",
        "皇帝一夜没合眼，一直在想拐卖自己的阿姨和煤老板之间会是什么关系？",
        "慢慢的，皇帝长大了。",
        "呀，想想我这大哥长得其实也不赖啊！",
        "没想到你们2个还挺入镜的嘛！",
        "王！隔壁老王！",
        "难道！小丽是隔壁老王的孩子！",
        "哦豁，你们两终于在一起了啊！",
        "对，得回去找这个阿姨报仇！",
        "就把她卖去那吧！",
        "男女都一样，挺好的",
        "哄娃不容易吼？",
        "小翠？！每次听到这名字准没好事！",
        "小翠啊！几天没见，你舞技怎么就如此娴熟了！",
        "妈啊，我不是来抓你的啊，你到底去哪了啊？",
        "不不不不不不，这不是真的，这一定不是真的！",
        "难道！小丽不是大哈的亲女儿？！",
        "WHAT？！二哈和小哈是兄弟？？",
        "啊啊啊啊啊啊？开发组是换了一个策划么，这次的故事太曲折了吧！",
        "你们真是复杂的一家子！",
        "还是回宫吧，皇上！",
        "新游戏见啦，各位。",
    };

    /// <summary>
    /// What a level asks of the player, for the levels whose scene shows no question of its own: the
    /// goal, never the way to it (that stays the hint's). Empty where the scene asks for itself. By level
    /// index; each line's comment is the displayed level.
    /// </summary>
    private static readonly string[] Goals =
    {
        "帮皇帝启动时光机，回到过去！", // 1
        "带皇帝平安穿过时空隧道！", // 2
        "让皇帝坐上公交车去上学！", // 3
        "看看接下来会发生什么……", // 4
        "打开这扇锁着的门！", // 5
        "帮皇帝逃出这个房间！", // 6
        "帮皇帝一路逃下去！", // 7
        "", // 8
        "", // 9
        "让皇帝走过去，别被人叫住！", // 10
        "打开游戏厅的门锁！", // 11
        "", // 12
        "帮皇帝进家门！", // 13
        "看看门外是谁来了！", // 14
        "在煤老板的客厅里找找线索！", // 15
        "夜深了，让皇帝睡个好觉！", // 16
        "让皇帝快快长大！", // 17
        "让大哥破涕为笑！", // 18
        "给他们拍一张好照片！", // 19
        "查出这血渍是谁留下的！", // 20
        "打开这扇密码门！", // 21
        "让这对有情人终成眷属！", // 22
        "找到那张藏起来的照片！", // 23
        "", // 24
        "", // 25
        "宝宝哭个不停，快哄他睡着！", // 26
        "打听一下家里的新鲜事！", // 27
        "", // 28
        "", // 29
        "", // 30
        "", // 31
        "读出日记里的秘密！", // 32
        "弄清这一家子的故事！", // 33
        "", // 34
        "让时光机带皇帝回宫！", // 35
        "", // 36
    };

    public const string FailMonkey = "从此皇帝被训练成了猴子，再也不懂人世间的人情冷暖";
    public const string FailBlind = "从此皇帝被人为做成了盲人，再也看不见这人世间的丑恶";

    private static readonly Dictionary<int, string> Fails = new()
    {
        [1] = "皇上掉进了时空裂缝，从此再也无法回来！",
        [5] = "皇帝被带回了房间，等待他的将是一顿暴打！",
        [6] = "皇帝被带回了房间，这次等待他的将是皮鞭！",
        [9] = "甄老师把皇帝带回了家，两人学习了一晚上《论女优的休养》",
        [11] = "未满18岁不准入内！",
        [12] = "你个熊孩子！等着挨打吧！",
        [14] = "第二天，煤老板发现你动了他的玩具，暴打了你一顿",
        [18] = "大哥，你这拍的不好！",
        [20] = "你不觉得书架上的书，看着很眼熟么？",
        [23] = "你说的这个地方不好不合适！",
        [24] = "瞎猜可不行哟",
        [27] = "连这个都跳不好，我看你还是别干这一行了！",
        [29] = "跳过这一关，二哈和孩子的关系复杂的很。",
    };

    /// <summary>The unlock key of a level index ("LEVEL10"); index 0 has none and is always open.</summary>
    public static string LevelKey(int level) => LEVEL + level;

    /// <summary>The hint text; a running level with a difficulty switch is also slowed down, as its hint promises.</summary>
    public static string PromptText(int level)
    {
        if (gameController.instance?.SpeedSwitch is { } speedSwitch) speedSwitch.speed = 1;
        return HintText(level);
    }

    /// <summary>The hint text alone, without the difficulty switch that asking for it applies.</summary>
    public static string HintText(int level) => level >= 0 && level < Prompts.Length ? Prompts[level] : "";

    public static string WinText(int level) => level >= 0 && level < Wins.Length ? Wins[level] : "";

    /// <summary>The caption that says what the level asks; empty for a level whose scene asks for itself.</summary>
    public static string GoalText(int level) => level >= 0 && level < Goals.Length ? Goals[level] : "";

    /// <summary>Levels with a row in the text tables (a new level adds its row).</summary>
    public static int TextRows => Prompts.Length;

    public static string FailText(int level)
    {
        if (level == 7) return UIController.instance!.gm!.isM ? FailMonkey : FailBlind;
        return Fails.TryGetValue(level, out var text) ? text : "";
    }
}
