-- One card of the level select: the level's number in its tile colour, up to three stars, or a
-- lock while the level is closed.
local class = require("core.class")
local theme = require("core.theme")

local TEXT = "Tesvalk.Engine.UI.Text"
local IMAGE = "Tesvalk.Engine.UI.Image"

local LevelItem = class.define("ui.LevelItem")

local function part(host, path)
  local t = host.transform:Find(path)
  if t == nil then
    error("the level card has no '" .. path .. "'", 2)
  end
  return t.sceneObject
end

function LevelItem:OnInit()
  self.face = part(self.host, "Face"):GetComponent(IMAGE)
  self.number = part(self.host, "Number"):GetComponent(TEXT)
  self.lock = part(self.host, "Lock")
  self.starRow = part(self.host, "Stars")
  self.stars = {}
  for i = 1, 3 do
    self.stars[i] = part(self.host, "Stars/Star" .. (i - 1)):GetComponent(TEXT)
  end
end

function LevelItem:OnData()
  local level = self.host.Data
  if self.face == nil or type(level) ~= "table" then
    return
  end
  self.number.text = tostring(level.number)
  self.lock:SetActive(not level.unlocked)
  self.starRow:SetActive(level.unlocked)
  if level.unlocked then
    self.face.color = theme.tile((level.number - 1) % #theme.tiles + 1)
    self.number.color = theme.color("white")
    for i, star in ipairs(self.stars) do
      star.color = i <= level.stars and theme.color("gold") or theme.color("white", 0.3)
    end
  else
    self.face.color = theme.color("locked")
    self.number.color = theme.color("muted")
  end
end

return LevelItem
