namespace LostEmperor.Engine.UI;

/// <summary>
/// The on-screen keyboard's dictionary: words by their pinyin, the way a phone's input method offers
/// them as the letters come. Place names mostly (the one thing the game asks to be typed), in the order
/// a candidate row shows them, the best known first.
/// </summary>
public static class PadKeyboardWords
{
    public static readonly (string Pinyin, string Word)[] All =
    [
        ("beijing", "北京"), ("shanghai", "上海"), ("guangzhou", "广州"), ("shenzhen", "深圳"),
        ("dongguan", "东莞"), ("hangzhou", "杭州"), ("nanjing", "南京"), ("chengdu", "成都"),
        ("chongqing", "重庆"), ("wuhan", "武汉"), ("xian", "西安"), ("tianjin", "天津"),
        ("suzhou", "苏州"), ("changsha", "长沙"), ("zhengzhou", "郑州"), ("qingdao", "青岛"),
        ("xiamen", "厦门"), ("foshan", "佛山"), ("zhuhai", "珠海"), ("kunming", "昆明"),
        ("haerbin", "哈尔滨"), ("shenyang", "沈阳"), ("dalian", "大连"), ("fuzhou", "福州"),
        ("jinan", "济南"), ("hefei", "合肥"), ("nanchang", "南昌"), ("guiyang", "贵阳"),
        ("nanning", "南宁"), ("haikou", "海口"), ("sanya", "三亚"), ("lasa", "拉萨"),
        ("lanzhou", "兰州"), ("wulumuqi", "乌鲁木齐"), ("xianggang", "香港"), ("aomen", "澳门"),
        ("taibei", "台北"), ("wenzhou", "温州"), ("ningbo", "宁波"), ("wuxi", "无锡"),
        ("guilin", "桂林"), ("lijiang", "丽江"), ("dongbei", "东北"), ("dongjing", "东京"),
        ("shandong", "山东"), ("guangdong", "广东"), ("henan", "河南"), ("sichuan", "四川"),
        ("yunnan", "云南"), ("xinjiang", "新疆"), ("xizang", "西藏"), ("neimenggu", "内蒙古"),
        ("meiguo", "美国"), ("riben", "日本"), ("hanguo", "韩国"), ("yingguo", "英国"),
        ("faguo", "法国"), ("jia", "家"), ("laojia", "老家"), ("xiangxia", "乡下"),
        ("shanli", "山里"), ("haibian", "海边"), ("nali", "哪里"), ("zheli", "这里"),
    ];
}
